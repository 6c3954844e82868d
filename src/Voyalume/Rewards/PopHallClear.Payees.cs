namespace Voyalume.Rewards;

/// <summary>
/// The museum hall screen as the clear dialogs pay through it on the normal path: it reads the
/// coins of the hall just cleared from the catalogue and counts them in.
/// </summary>
public interface IHallScreenCoins
{
    void Update_key();
}

/// <summary>
/// A play screen that replaced a solved one (the replay path): the clear dialog hands it the
/// coins, which it counts into its own display and the coin total.
/// </summary>
public interface IPlayScreenCoins
{
    void Update_key(int key_total);
}
