/*
 * Fills the list once on start, making, adding and then initialising a card for each set of the
 * single-level type. Sets of other types are skipped, so the notice can appear even when the file
 * has sets.
 */
namespace QuillAndLumen.Game.Screens.ExtraLevels;

/// <summary>Lists the extra-level sets, a card for each.</summary>
public sealed class MoreLevelsScreenManager : ListScreen
{
    internal Node cards = null!;
    internal Node noSets = null!;

    protected override void OnStart()
    {
        foreach (var set in ExtraLevelsManager.instance.paramFile.extraLevelSets.Where(set => set.cardType == CardType.Single_Level))
        {
            var card = ExtraLevelsScreenTemplate.Card();
            cards.Add(card.Node);
            card.Init(set);
        }

        noSets.Active = cards.Children.Count == 0;
    }
}
