namespace Voyalume.Content.Pictures;

/// <summary>Monuments and cities: towers, bridges, fountains, domes and temples that a skyline is known by.</summary>
internal sealed partial class Sketch
{
    bool PaintMonumentLandmark()
    {
        switch (Place.Landmark)
        {
            default: return false;
        }
    }
}
