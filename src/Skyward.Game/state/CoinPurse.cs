namespace Skyward.Game.State;

/// <summary>Coins earned go onto the balance and onto the total ever earned, both stopping at the largest int.</summary>
public static class CoinPurse
{
    /// <summary>Pays <paramref name="amount"/> coins and returns the new balance.</summary>
    public static int Earn(int amount)
    {
        var balance = Add(MyPlayerPrefs.coins, amount);
        Add(MyPlayerPrefs.totalCoinsEarned, amount);
        return balance;
    }

    private static int Add(string key, int amount)
    {
        var sum = (int)Math.Min(int.MaxValue, (long)PlayerPrefs.GetInt(key, 0) + amount);
        PlayerPrefs.SetInt(key, sum);
        return sum;
    }
}
