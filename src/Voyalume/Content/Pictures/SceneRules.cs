namespace Voyalume.Content.Pictures;

internal enum SceneKind
{
    Waterfall, Lake, Islands, Bay, Coast, Mountains, Volcano, Desert, Canyon, Cave, Forest,
    Terraces, Fields, Garden, Skyline, Tower, Bridge, Castle, Cathedral, Temple, Pyramids,
    Ruins, Harbour, Village, Countryside,
}

/// <summary>What a title says about the place: the kind of scene, a flavour of it and the climate.</summary>
internal readonly record struct Place(SceneKind Kind, string Variant, bool Tropical, bool Alpine, bool Arid, string Title);

/// <summary>Keyword rules that read the place from a puzzle title ("ICELAND ]\n[ Skogafoss Waterfall").</summary>
internal static class SceneRules
{
    // First match wins; the more particular names come before the general words.
    static readonly (string Keys, SceneKind Kind, string Variant)[] Rules =
    [
        ("golden bridge", SceneKind.Bridge, "hands"),
        ("dragon bridge", SceneKind.Bridge, "dragon"),
        ("harbour bridge", SceneKind.Bridge, "steelarch"),
        ("san francisco", SceneKind.Bridge, "suspension"),
        ("devil's bridge", SceneKind.Bridge, "stonering"),
        ("palace pier", SceneKind.Bridge, "pier"),
        ("railway", SceneKind.Bridge, "railway"),
        ("nimes", SceneKind.Bridge, "aqueduct"),
        ("bridge", SceneKind.Bridge, "suspension"),
        ("niagara|ban gioc", SceneKind.Waterfall, "wide"),
        ("terme", SceneKind.Waterfall, "springs"),
        ("waterfall|falls|skogafoss", SceneKind.Waterfall, ""),
        ("feengrotten", SceneKind.Cave, "crystal"),
        ("ellora", SceneKind.Cave, "carved"),
        ("cave|grott|son doong|phong nha", SceneKind.Cave, ""),
        ("sydney opera", SceneKind.Harbour, "opera"),
        ("rio de janeiro", SceneKind.Bay, "sugarloaf"),
        ("van gogh", SceneKind.Fields, "starry"),
        ("burra", SceneKind.Fields, "homestead"),
        ("frozen", SceneKind.Lake, "frozen"),
        ("dong van|karst", SceneKind.Mountains, "karst"),
        ("cambridge", SceneKind.Cathedral, "gothic"),
        ("trevi", SceneKind.Cathedral, "dome"),
        ("pyramid|valley of the kings", SceneKind.Pyramids, ""),
        ("stonehenge", SceneKind.Ruins, "stones"),
        ("easter island", SceneKind.Ruins, "moai"),
        ("pompeii|acropolis|delphi", SceneKind.Ruins, "columns"),
        ("my son", SceneKind.Ruins, "brick"),
        ("rome|trevi", SceneKind.Ruins, "arena"),
        ("trier", SceneKind.Ruins, "gate"),
        ("eiffel", SceneKind.Tower, "lattice"),
        ("cn tower|seattle|auckland|berlin", SceneKind.Tower, "needle"),
        ("big ben", SceneKind.Tower, "clock"),
        ("pisa", SceneKind.Tower, "leaning"),
        ("statue of liberty", SceneKind.Tower, "statue"),
        ("kuala lumpur", SceneKind.Skyline, "twin"),
        ("marina bay", SceneKind.Skyline, "marina"),
        ("st michael's mount|mont-saint-michel", SceneKind.Castle, "island"),
        ("neuschwanstein|lichtenstein|sintra|burg eltz|hochosterwitz", SceneKind.Castle, "fairy"),
        ("versailles|buckingham|hermitage|paris opera", SceneKind.Castle, "palace"),
        ("castle|tower of london|kremlin|suwon|salzburg|savonlinna", SceneKind.Castle, "fortress"),
        ("basil|golden ring|suzdal|kizhi|kazan|saint petersburg|st. sophia", SceneKind.Cathedral, "onion"),
        ("st. peter|vatican|florence|washington", SceneKind.Cathedral, "dome"),
        ("sagrada", SceneKind.Cathedral, "spires"),
        ("cathedral|minster|notre-dame|cologne|milan|natural history|antwerp", SceneKind.Cathedral, "gothic"),
        ("angkor", SceneKind.Temple, "khmer"),
        ("borobudur", SceneKind.Temple, "stupa"),
        ("agra|delhi|rajasthan", SceneKind.Temple, "mughal"),
        ("amritsar", SceneKind.Temple, "golden"),
        ("bangkok|luang prabang", SceneKind.Temple, "thai"),
        ("hue imperial|impression", SceneKind.Temple, "gate"),
        ("kyoto|nikko|nara|koya|gyeongju|andong|kanazawa|bali", SceneKind.Temple, "pagoda"),
        ("volcano|tongariro|kilimanjaro|fuji|geyser|yellowstone|maui", SceneKind.Volcano, ""),
        ("uluru", SceneKind.Desert, "monolith"),
        ("pinnacles", SceneKind.Desert, "pinnacles"),
        ("salt lake", SceneKind.Desert, "salt"),
        ("dune", SceneKind.Desert, "dunes"),
        ("meteora", SceneKind.Canyon, "pillars"),
        ("arches", SceneKind.Canyon, "arch"),
        ("canyon|zion|gorge", SceneKind.Canyon, ""),
        ("terrace|rice|sapa", SceneKind.Terraces, ""),
        ("garden|eden project", SceneKind.Garden, ""),
        ("durdle door", SceneKind.Coast, "arch"),
        ("twelve apostles|cliff|big sur|algarve|tintagel|rugen|table mountain", SceneKind.Coast, "stacks"),
        ("greek islands", SceneKind.Village, "white"),
        ("alberobello", SceneKind.Village, "trulli"),
        ("rovaniemi", SceneKind.Village, "snow"),
        ("cinque terre", SceneKind.Village, "cliff"),
        ("tsumago|takayama", SceneKind.Village, "wooden"),
        ("hallstatt|alpbach|telluride|st. moritz|aspen|interlaken", SceneKind.Village, "alpine"),
        ("schiltach|quedlinburg|meersburg|cotswolds|bremen|mechelen|dinant|matera|miniatur", SceneKind.Village, "timber"),
        ("venice|amsterdam|bruges|utrecht|hoi an|porvoo", SceneKind.Harbour, "canal"),
        ("floating market", SceneKind.Harbour, "market"),
        ("harbor|harbour|marseille|volendam|saint-tropez|cannes|palermo|tofino|port douglas|busan|nice|sochi|salvador|lisbon", SceneKind.Harbour, "quay"),
        ("las vegas|new york|chicago|boston|madrid|rotterdam|melbourne|seoul|buenos aires|montreal|miami|gold coast|new orleans|quebec|bordeaux|brussels|bologna|vienna|graz|lyon|the hague|valencia", SceneKind.Skyline, ""),
        ("glacier|glaciar", SceneKind.Mountains, "glacier"),
        ("alps|mountain|teton|altai|banff|yoho|whistler|dolomites|queenstown|montgenevre|fiordland|karst|gros morne|yosemite|elbrus", SceneKind.Mountains, ""),
        ("lake|see|baikal|blautopf|karelia|lake district|algonquin", SceneKind.Lake, ""),
        ("pantanal|okavango", SceneKind.Lake, "wetland"),
        ("ha long|cat ba|palawan", SceneKind.Islands, "karst"),
        ("island|reef|whitsundays|sardinia|kauai", SceneKind.Islands, ""),
        ("bay|beach|tayrona", SceneKind.Bay, ""),
        ("kruger", SceneKind.Forest, "savanna"),
        ("rainforest|daintree|son tra", SceneKind.Forest, "rainforest"),
        ("forest|stanley park", SceneKind.Forest, ""),
        ("valley|umbria|saarschleife", SceneKind.Fields, ""),
        ("city|town", SceneKind.Village, "timber"),
        ("park", SceneKind.Mountains, ""),
    ];

    static readonly string[] TropicalWords =
    [
        "viet nam", "philippines", "brazil", "indonesia", "hawaii", "thailand", "malaysia", "singapore",
        "cambodia", "laos", "colombia", "india", "egypt", "tanzania", "malawi", "botswana", "miami",
        "gold coast", "port douglas", "whitsundays", "daintree", "great barrier", "cable beach", "fraser",
        "florida", "rio de janeiro", "salvador",
    ];

    static readonly string[] AlpineWords =
    [
        "alps", "switzerland", "austria", "banff", "yoho", "whistler", "dolomites", "teton", "altai",
        "elbrus", "glacier", "queenstown", "fiordland", "montgenevre", "st. moritz", "aspen", "telluride",
        "interlaken", "eibsee", "schrecksee", "obersee", "hallstatt", "alpbach", "mondsee",
    ];

    static readonly string[] AridWords =
    [
        "egypt", "uluru", "pinnacles", "pilat", "salt lake", "utah", "arizona", "rajasthan", "delhi", "agra",
        "valley of the kings", "las vegas",
    ];

    public static Place Read(string title)
    {
        string t = title.ToLowerInvariant().Replace("\n", " ");
        var kind = SceneKind.Countryside;
        string variant = "";
        foreach (var (keys, k, v) in Rules)
        {
            if (keys.Split('|').Any(key => t.Contains(key, StringComparison.Ordinal)))
            {
                kind = k;
                variant = v;
                break;
            }
        }
        bool Has(string[] words) => words.Any(w => t.Contains(w, StringComparison.Ordinal));
        return new Place(kind, variant, Has(TropicalWords), Has(AlpineWords), Has(AridWords), t);
    }
}
