namespace Voyalume.Content.Pictures;

/// <summary>
/// Which showing of a place a picture is. Some places come back in later museums; each return is
/// painted from another side or as another of the place's sights.
/// </summary>
internal static class Compositions
{
    static readonly Dictionary<string, int> Views = new(StringComparer.Ordinal)
    {
        ["dogs_museum_8"] = 1,       // Banff
        ["cats_museum_11"] = 1,      // Da Nang Dragon Bridge
        ["food_museum_3"] = 2,
        ["art_museum_4"] = 1,        // Tower of London
        ["rabbit_museum_26"] = 1,    // the Golden Ring
        ["art_museum_32"] = 1,       // Rome
        ["food_museum_36"] = 1,      // Venice
        ["rabbit_museum_14"] = 2,
        ["food_museum_20"] = 1,      // Hoi An
        ["poly_museum_20"] = 2,
        ["rabbit_museum_17"] = 1,    // Sydney Opera House
        ["rabbit_museum_2"] = 1,     // Hue
        ["rabbit_museum_22"] = 1,    // My Son
        ["food_museum_31"] = 1,      // Marseille
        ["poly_museum_5"] = 1,       // Sochi
        ["poly_museum_28"] = 1,      // Takayama
        ["poly_museum_34"] = 1,      // Barossa Valley
    };

    public static int ViewOf(string resourcePath)
    {
        string name = resourcePath[(resourcePath.LastIndexOf('/') + 1)..];
        return Views.TryGetValue(name, out int view) ? view : 0;
    }
}
