/*
 * Photographs the counters and the popups about running out of lives, energy, power-ups or coins.
 * One game serves the whole walk: its lives and energy are drained first, the counters are drawn
 * on a temporary ground, and the popups follow one by one. The irregular style stops after its own
 * no-lives popup, while the regular one goes on to a restart with the network failing.
 */
namespace QuillAndLumen.Workbench.Tour;

sealed class EconomyLeg : ITourLeg
{
    public void Walk(Guide guide)
    {
        using var game = new TestGame(guide.Options.SellingBombs());
        // Drained before any counter or popup is built, so that they are created from the emptied
        // state.
        game.Lives = 0;
        EnergyActionManager.instance.ConsumeEnergy(21);
        ShootCounters(guide, game);
        if (guide.IsIrregular)
        {
            guide.Shoot(game, "no-lives", NoMoreLivesPopupTemplate.CreateIrregular(), popup => popup.Init("extra_life", 12));
            return;
        }

        guide.Shoot(game, "no-lives", NoMoreLivesPopupTemplate.Create(), popup => popup.Init());
        guide.Shoot(game, "no-energy", NotEnoughEnergyPopupTemplate.Create(), popup => popup.Init(null, null, null));
        guide.Shoot(game, "buy-power-up", BuyPowerupPopupTemplate.Create(), popup => popup.Init(TestGame.BombId, null, null));
        guide.Shoot(game, "purchase-coins", PurchaseCoinsPopupTemplate.Create(), popup => popup.Init(null));

        game.Coins = 0;
        game.Step();
        // The fault is set before the restart, so the game starts up with the network already
        // failing and both offline popups open in that state.
        game.Faults[Service.Network] = Fault.Fails;
        game.Restart();
        guide.Shoot(game, "no-lives-offline", NoMoreLivesPopupTemplate.Create(), popup => popup.Init());
        guide.Shoot(game, "purchase-coins-offline", PurchaseCoinsPopupTemplate.Create(), popup => popup.Init(null));
    }

    static void ShootCounters(Guide guide, TestGame game)
    {
        var skin = guide.IsIrregular ? Night : Paper;
        var lives = guide.IsIrregular ? CounterTemplates.IrregularLives() : CounterTemplates.Lives();
        var coins = CounterTemplates.Currency(skin);
        var prizes = PrizesPanelTemplate.Create(coins);
        (lives.Node.X, coins.Node.X) = (72, 757);
        var ground = game.Show(Art.Ground(guide.IsIrregular ? Palette.Night : Palette.Lavender)
            .Holding(lives.Node, coins.Node, CounterTemplates.Energy(skin).Node.At(284, -200), prizes.Node));
        coins.Init(TestGame.CoinsId);
        prizes.Init(RewardGrant.Pay([new Reward(RewardKind.Currency, TestGame.CoinsId, 250)]));
        game.Wait(0.45f);
        guide.Shoot(game, "prize-reveal");
        // The same game goes on to show the popups, so the ground is removed to keep it out of
        // their pictures.
        ground.Destroy();
    }
}
