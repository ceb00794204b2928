namespace Vortrak.Game;

/// <summary>The career's money: what each place of each race pays.</summary>
public static class Economy
{
    /// <summary>The prizes of places 1 to 6 of the race with this event index.</summary>
    public static int[] PlacePrizes(int eventIndex) => new int[6];
}
