namespace Youlei.Game;

/// <summary>What a list screen hands to the handler of one of its buttons: the button's place in the list, and its object.</summary>
public sealed record DelegateParamsInfo(int index, SceneObject? obj);
