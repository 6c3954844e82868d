namespace Voyalume.Content.Pictures;

/// <summary>Rock, sand, salt and ice: monoliths, dunes, salt pans, stone circles, caves and a frozen lake.</summary>
internal sealed partial class Sketch
{
    bool PaintRockLandmark()
    {
        switch (Place.Landmark)
        {
            default: return false;
        }
    }
}
