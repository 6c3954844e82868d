namespace Voyalume.Catalogue;

/// <summary>
/// Arithmetic for the stored counters (coins, coins earned, moves, the rate-us and advertisement
/// counts): it stops at the ends of the stored range instead of wrapping, so a balance at the top
/// that earns a coin stays at the top rather than turning negative.
/// </summary>
public static class Counters
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
