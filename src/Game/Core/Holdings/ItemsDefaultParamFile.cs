/*
 * Shapes the parameter document from which ItemManager files its records and pictures; the lists
 * start empty, so a document without items gives none.
 */
namespace QuillAndLumen.Game.Core.Holdings;

/// <summary>The game's items, in display order, and their types.</summary>
public sealed class ItemsDefaultParamFile
{
    public List<string> itemTypes = [];
    public List<ItemsDefaultParam> items = [];

    public sealed class ItemsDefaultParam
    {
        public string id = "";
        public string icon = "";
        public string shopScreenIcon = "";
        public string purchasePopupIcon = "";
        public string type = "";
        /// <summary>
        /// Starting count for a player with no readable saved record; later changes to it do not
        /// touch a saved count.
        /// </summary>
        public int initAmount;
        public int unlockLevel;
        public string currencyValue = "";
        public int amountValue;
    }
}
