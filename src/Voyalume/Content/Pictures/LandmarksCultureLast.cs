using SkiaSharp;

namespace Voyalume.Content.Pictures;

/// <summary>The rest of Culture's sights.</summary>
internal sealed partial class Sketch
{
    bool PaintCultureLandmarkLast()
    {
        switch (Place.Landmark)
        {
            default: return false;
        }
    }
}
