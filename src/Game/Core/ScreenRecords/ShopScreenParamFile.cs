namespace QuillAndLumen.Game.Core.ScreenRecords;

/// <summary>The shop's rows, from top to bottom.</summary>
public sealed class ShopScreenParamFile
{
    public List<ShopScreenRowParam> rows = [];
}

/// <summary>A row's cards, from left to right.</summary>
public sealed class ShopScreenRowParam
{
    public List<IAPItemParam> iapItems = [];
}

/// <summary>One card of the shop.</summary>
public sealed class IAPItemParam
{
    public string iapId = "";
    public bool isOneTime;
    public bool hasDiscount;

    /// <summary>A fraction: 0.2 reads "-20%".</summary>
    public float discount;

    /// <summary>A code of the shop's translation table; empty for a card without a title.</summary>
    public string cardTitleId = "";

    public bool useBigScreenCard;
}
