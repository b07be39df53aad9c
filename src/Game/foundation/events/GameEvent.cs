namespace Youlei.Game;

/// <summary>The names on the event bus.</summary>
public static class GameEvent
{
    public const string StepEnd = "OnStepEnd";
    public const string MoveEnd = "OnMoveEnd";
    public const string FloorChanged = "OnFloorChanged";
    public const string PlayerAttributeChanged = "OnPlayerAttributeChanged";
    public const string BagChanged = "OnBagChanged";
    public const string RefreshButtons = "OnRefreshButtons";
    public const string UseCross = "OnUseCross";

    /// <summary>The item id, in the 24-floor tower.</summary>
    public const string GainItem24 = "GainItem";

    /// <summary>The item id, in the 50-floor tower.</summary>
    public const string GainItem50 = "OnGainItem";

    /// <summary>The monster's id and its name: the shown one in the 24-floor tower, the object's in the other.</summary>
    public const string MonsterDie = "OnMonsterDie";

    /// <summary>The ending score.</summary>
    public const string GameEnd = "OnGameEnd";

    /// <summary>The hit points lost.</summary>
    public const string BloodSucking = "OnBloodSucking";

    /// <summary>The shop id.</summary>
    public const string OpenShop = "OnOpenShop";

    /// <summary>The shop id and the purchases so far.</summary>
    public const string ShopBuy = "OnShopBuy";

    /// <summary>The attack and the defence added.</summary>
    public const string AddATKDEFByRate = "OnAddATKDEFByRate";

    /// <summary>The dialog id.</summary>
    public const string DialogEnd = "OnDialogEnd";

    /// <summary>The hit points before, and those lost.</summary>
    public const string Squeeze = "OnSqueeze";

    /// <summary>The item id and the hit points gained.</summary>
    public const string UseItem = "OnUseItem";
}
