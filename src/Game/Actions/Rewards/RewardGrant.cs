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
        var paid = new List<Reward>();
        foreach (var reward in rewards.Where(reward => reward.Kind != RewardKind.Other))
        {
            if (CanPay(reward))
            {
                Credit(reward, energyLimit);
                paid.Add(reward);
            }
            else
            {
                Log.Warning($"The reward {reward.Kind} \"{reward.Id}\" is skipped: it is unknown, or its module is off.");
            }
        }

        CurrencyManager.instance.save();
        ItemManager.instance.Save();
        EnergyManager.instance.Save();
        return Reward.Prizes(paid);
    }

    public static bool CanPay(Reward reward) => reward.Kind switch
    {
        RewardKind.Currency => CurrencyManager.instance.Currency(reward.Id) is not null,
        RewardKind.Item => ItemManager.instance.Item(reward.Id) is not null,
        RewardKind.Lives => LivesActionManager.IsReady,
        RewardKind.Energy or RewardKind.Energy_Bar => EnergyActionManager.IsReady,
        _ => false,
    };

    static void Credit(Reward reward, EnergyLimit energyLimit)
    {
        var amount = int.CreateSaturating(reward.Amount);
        switch (reward.Kind)
        {
            case RewardKind.Currency:
                CurrencyManager.instance.Currency(reward.Id)!.Amount += reward.Amount;
                break;
            case RewardKind.Item:
                ItemManager.instance.Item(reward.Id)!.Amount += reward.Amount;
                break;
            case RewardKind.Lives:
                LivesActionManager.instance.AddLives(amount);
                break;
            case RewardKind.Energy when energyLimit == EnergyLimit.Bar:
                EnergyActionManager.instance.AddEnergy(amount);
                break;
            case RewardKind.Energy:
                var energy = EnergyManager.instance.Energy;
                energy.Energy = Math.Min(energy.Energy + reward.Amount, EnergyManager.instance.EnergyParams.maxEnergyAmount);
                break;
            case RewardKind.Energy_Bar:
                EnergyActionManager.instance.IncreaseEnergyBar(amount);
                break;
        }
    }
}
