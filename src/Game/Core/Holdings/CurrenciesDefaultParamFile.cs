/*
 * Plain parameter data: CurrencyManager offers each entry to its ledger with initAmount as the
 * balance, and keeps Ids in list order.
 */
namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>The game's currencies, in display order.</summary>
public sealed class CurrenciesDefaultParamFile
{
    public List<CurrenciesDefaultParam> defaultParams = [];

    public sealed class CurrenciesDefaultParam
    {
        public string id = "";
        public string icon = "";
        public string shopScreenIcon = "";
        public int initAmount;
        public int levelUnlock;
    }
}
