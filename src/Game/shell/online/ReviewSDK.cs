namespace Youlei.Game;

public sealed class ReviewSDK : MonoSingletonTemplate<ReviewSDK>
{
    /// <summary>Asks for the store's rating prompt, of which a desktop has none.</summary>
    public void GotoOpenReview() { }
}
