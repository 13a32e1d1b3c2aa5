namespace QuillAndLumen.Game.Gameplay.Hints;

/// <summary>One hint of the bar: a round picture over a tag, two buttons that sink together.</summary>
public abstract class HintButton : Component
{
    internal LipButton button1 = null!;
    internal LipButton button2 = null!;
    internal Image icon = null!;
}

/// <summary>A hint that costs coins, except while a tutorial gives it away.</summary>
public abstract class PricedHintButton(int price) : HintButton
{
    public bool freeHintActive;

    public Label coinsAmountLabel => button2.Caption;

    public void SetFreeHint(bool active)
    {
        freeHintActive = active;
        if (active)
            ShowPrice();
        else
            coinsAmountLabel.Animate().FadeTo(0, 0.1f).Call(ShowPrice).FadeTo(1, 0.15f);
    }

    protected override void OnStart() => ShowPrice();

    void ShowPrice()
    {
        coinsAmountLabel.Say(freeHintActive ? Text("game_screen", "hintbutton.free") : $"{price}");
        button2.Icon!.Active = !freeHintActive;
    }
}

/// <summary>The letter hint for coins.</summary>
public sealed class CoinHintButtonManager() : PricedHintButton(GameParams.hint_currency_value);

/// <summary>The bomb, which turns grey on a card that has had it.</summary>
public sealed class BombHintButtonManager() : PricedHintButton(GameParams.bomb_currency_value)
{
    const float SpentAlpha = 0.45f;

    public void SetInteractable(bool active)
    {
        button1.Interactable = button2.Interactable = active;
        icon.Alpha = active ? 1 : SpentAlpha;
    }
}

/// <summary>The letter hint for a video.</summary>
public sealed class VideoHintButtonManager : HintButton
{
    internal Node hintCounter = null!;
    internal Node timeCounter = null!;

    public Node mainButton => button2;

    public void SetUnlimited() => (hintCounter.Active, timeCounter.Active, mainButton.Active) = (false, false, true);
}
