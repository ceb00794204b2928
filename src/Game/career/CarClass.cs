namespace Vortrak.Game.Career;

/// <summary>
/// The car classes by car number: car 0 is class F, then D, C, B and the class A car 4. An event names
/// the lowest car number that may start it, or <see cref="Any"/> when it needs no car at all.
/// </summary>
public static class CarClass
{
    /// <summary>The event needs no car: the memory race puts the player in a car of its own.</summary>
    public const int Any = -1;
    public const int F = 0, D = 1, C = 2, B = 3, A = 4;

    const string Letters = "FDCBA";

    /// <summary>The class letter of a car number, as the career screen and the shop write it.</summary>
    public static char Letter(int carNumber) => Letters[carNumber];
}
