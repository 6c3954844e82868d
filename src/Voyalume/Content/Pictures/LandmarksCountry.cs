namespace Voyalume.Content.Pictures;

/// <summary>Green country, forests and old towns: meadows, wetlands, rainforests, valleys and timbered streets.</summary>
internal sealed partial class Sketch
{
    bool PaintCountryLandmark()
    {
        switch (Place.Landmark)
        {
            default: return false;
        }
    }
}
