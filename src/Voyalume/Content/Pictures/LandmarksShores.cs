namespace Voyalume.Content.Pictures;

/// <summary>Shores and islands: cliffs, coves, harbours and the islands they belong to.</summary>
internal sealed partial class Sketch
{
    bool PaintShoreLandmark()
    {
        switch (Place.Landmark)
        {
            default: return false;
        }
    }
}
