namespace QuillAndLumen.Game.Actions.Rewards;

/// <summary>How far a reward may raise the energy.</summary>
public enum EnergyLimit
{
    Bar,

    /// <summary>Past the bar, up to the maximum of the energy parameters: the way levels pay.</summary>
    Maximum,
}

/// <summary>The one way in which levels, videos, purchases and the calendar pay the player.</summary>
public static class RewardGrant
{
    /// <summary>Pays and saves the rewards, skipping any that cannot be paid; gives the currencies and items paid.</summary>
    public static List<PrizeGO> Pay(IEnumerable<Reward> rewards, EnergyLimit energyLimit = EnergyLimit.Bar)
    {
        var prizes = new List<PrizeGO>();
        foreach (var reward in rewards.Where(reward => reward.Kind != RewardKind.Other))
        {
            if (!TryPay(reward, energyLimit))
                Log.Warning($"The reward {reward.Kind} \"{reward.Id}\" is skipped: it is unknown, or its module is off.");
            else if (reward.AsPrize() is { } prize)
                prizes.Add(prize);
        }

        CurrencyManager.instance.save();
        ItemManager.instance.Save();
        EnergyManager.instance.Save();
        return prizes;
    }

    static bool TryPay(Reward reward, EnergyLimit energyLimit)
    {
        var amount = int.CreateSaturating(reward.Amount);
        switch (reward.Kind)
        {
            case RewardKind.Currency when CurrencyManager.instance.Currency(reward.Id) is { } currency:
                currency.Amount += reward.Amount;
                return true;
            case RewardKind.Item when ItemManager.instance.Item(reward.Id) is { } item:
                item.Amount += reward.Amount;
                return true;
            case RewardKind.Lives when LivesActionManager.IsReady:
                LivesActionManager.instance.AddLives(amount);
                return true;
            case RewardKind.Energy when EnergyActionManager.IsReady && energyLimit == EnergyLimit.Bar:
                EnergyActionManager.instance.AddEnergy(amount);
                return true;
            case RewardKind.Energy when EnergyActionManager.IsReady:
                var energy = EnergyManager.instance.Energy;
                energy.Energy = Math.Min(energy.Energy + reward.Amount, EnergyManager.instance.EnergyParams.maxEnergyAmount);
                return true;
            case RewardKind.Energy_Bar when EnergyActionManager.IsReady:
                EnergyActionManager.instance.IncreaseEnergyBar(amount);
                return true;
            default:
                return false;
        }
    }
}
