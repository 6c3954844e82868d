namespace Voyalume.Motion;

/// <summary>A screen whose counters can be refreshed from the progress (the map, the play screen).</summary>
public interface IUpdateInformation
{
    void Update_Information();
}
