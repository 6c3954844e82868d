/*
 * Turns a puzzle title into a Place by matching key phrases against it, so the scene for a title
 * can be chosen from data tables instead of from code per place. Read is the entry point: it
 * normalizes the title with Words, looks it up in Rules, LateRules and LastRules, then tests the
 * four climate word lists against the same normalized text. HasPhrase does the matching for
 * tables, climate lists and Place.Names alike, so a change to Words or HasPhrase shifts them all
 * together. Read keeps its working values in locals and only reads the static tables, so calls do
 * not influence one another.
 */
using System.Text;

namespace Voyalume.Content.Pictures;

/// <summary>
/// A kind has to be read together with the variant beside it, because the variant words are not
/// unique: "bridge" goes with Temple (nikko), Coast (big sur) and Skyline (rotterdam). Code that
/// picks a picture by variant alone would mix these up. The tables refer to the members by name,
/// and no numeric value is written out.
/// </summary>
internal enum SceneKind
{
    /// <summary>
    /// Waterfall comes first and so has the value zero, which means a default Place, one not made
    /// by Read, reports Waterfall and not the Countryside fallback; its strings are also null, so
    /// calling Names on it throws. The kinds are broader than their words: Lake also holds the
    /// Okavango wetland, and Volcano holds the geysers of Yellowstone.
    /// </summary>
    Waterfall, Lake, Islands, Bay, Coast, Mountains, Volcano, Desert, Canyon, Cave, Forest,
    /// <summary>
    /// These kinds describe the sort of building or view to compose, not what the place strictly
    /// is. Versailles and Buckingham are Castle with the variant "palace", while Washington and the
    /// Trevi fountain are Cathedral with the variant "dome". Check the table rows before treating a
    /// kind as a fact about the place.
    /// </summary>
    Terraces, Fields, Garden, Skyline, Tower, Bridge, Castle, Cathedral, Temple, Pyramids,
    /// <summary>
    /// Countryside has no row in any of the three tables. Read starts from it, so a title comes out
    /// as Countryside exactly when no row matched. A row added with this kind would end that, and
    /// callers could no longer take it as a sign of an unmatched title.
    /// </summary>
    Ruins, Harbour, Village, Countryside,
}

/// <summary>
/// What a title says about the place: the kind of scene, a flavour of it, the landmark it is
/// built around (empty when the scene is a general one of its kind), the climate, and the
/// title's words as matched (lower case, punctuation turned to spaces).
/// </summary>
internal readonly record struct Place(SceneKind Kind, string Variant, string Landmark, bool Tropical, bool Alpine, bool Arid, bool Cold, string Title)
{
    /// <summary>True when <paramref name="phrase"/> appears in the title as whole words.</summary>
    public bool Names(string phrase) => SceneRules.HasPhrase(Title, phrase);
}

/// <summary>Keyword rules that read the place from a puzzle title ("ICELAND ]\n[ Skogafoss Waterfall").</summary>
internal static class SceneRules
{
    // First match wins, so the particular names come before the general words. Keys are matched
    // on whole words: "bridge" must not find the bridge in "Cambridge", nor "see" the lake in
    // "Mondsee". A key that names a landmark carries the landmark's own composition.
    internal static readonly (string Keys, SceneKind Kind, string Variant, string Landmark)[] Rules =
    [
        // Places whose picture is built around one landmark of its own.
        ("sydney opera house", SceneKind.Harbour, "opera", "sydney_opera"),
        ("moscow kremlin|kremlin", SceneKind.Castle, "fortress", "kremlin"),
        ("table mountain", SceneKind.Coast, "table", "table_mountain"),
        ("florence", SceneKind.Cathedral, "dome", "florence"),
        ("st peter's", SceneKind.Cathedral, "dome", "st_peters"),
        ("vatican city", SceneKind.Cathedral, "dome", "vatican"),
        ("vienna", SceneKind.Cathedral, "gothic", "stephansdom"),
        ("rajasthan", SceneKind.Castle, "palace", "hawa_mahal"),
        ("delhi", SceneKind.Tower, "gate", "india_gate"),
        ("lake malawi", SceneKind.Lake, "tropical", "malawi"),
        ("yellowstone", SceneKind.Volcano, "geyser", "yellowstone"),
        ("valley of geysers", SceneKind.Volcano, "geyser", "kamchatka"),
        ("cambridge", SceneKind.Cathedral, "chapel", "cambridge"),
        ("bar harbor", SceneKind.Coast, "lighthouse", "bar_harbor"),
        ("rome", SceneKind.Ruins, "arena", "rome"),
        ("dragon bridge", SceneKind.Bridge, "dragon", "dragon_bridge"),
        ("banff", SceneKind.Lake, "glacial", "banff"),
        ("tower of london", SceneKind.Castle, "keep", "tower_london"),
        ("grand teton", SceneKind.Mountains, "range", "grand_teton"),
        ("son doong", SceneKind.Cave, "skylight", "son_doong"),
        ("phong nha", SceneKind.Cave, "river", "phong_nha"),
        ("yosemite", SceneKind.Mountains, "granite", "yosemite"),
        ("blautopf", SceneKind.Lake, "spring", "blautopf"),
        ("venice", SceneKind.Harbour, "canal", "venice"),
        // The theme park's title names Hoi An as its region; it is the park, not the old town.
        ("impression theme park", SceneKind.Temple, "gate", ""),
        ("hoi an", SceneKind.Harbour, "canal", "hoi_an"),
        ("golden ring", SceneKind.Cathedral, "onion", "golden_ring"),
        ("hue imperial city", SceneKind.Temple, "gate", "hue"),
        ("my son", SceneKind.Ruins, "brick", "my_son"),
        ("marseille", SceneKind.Harbour, "quay", "marseille"),
        ("sochi", SceneKind.Harbour, "quay", "sochi"),
        ("takayama", SceneKind.Village, "wooden", "takayama"),
        ("barossa", SceneKind.Fields, "vines", "barossa"),
        ("french alps", SceneKind.Mountains, "massif", "french_alps"),
        ("great barrier reef", SceneKind.Islands, "reef", "barrier_reef"),
        ("suwon", SceneKind.Castle, "korean", "suwon"),
        ("eden project", SceneKind.Garden, "biomes", "eden"),
        ("grand canyon", SceneKind.Canyon, "buttes", "grand_canyon"),
        ("twelve apostles", SceneKind.Coast, "stacks", "twelve_apostles"),
        ("queenstown", SceneKind.Mountains, "lake", "queenstown"),
        ("karelia", SceneKind.Lake, "skerries", "karelia"),
        ("son tra", SceneKind.Forest, "rainforest", "son_tra"),
        ("los glaciares", SceneKind.Mountains, "glacier", "perito_moreno"),
        ("pompeii", SceneKind.Ruins, "columns", "pompeii"),
        ("whistler", SceneKind.Mountains, "ski", "whistler"),
        ("okavango", SceneKind.Lake, "wetland", "okavango"),
        ("berlin", SceneKind.Tower, "needle", "berlin"),
        ("cn tower", SceneKind.Tower, "needle", "cn_tower"),
        ("seattle", SceneKind.Tower, "needle", "space_needle"),
        ("auckland", SceneKind.Tower, "needle", "sky_tower"),
        ("niagara", SceneKind.Waterfall, "wide", "niagara"),
        ("ban gioc", SceneKind.Waterfall, "wide", "ban_gioc"),
        ("ha long", SceneKind.Islands, "karst", "ha_long"),
        ("fuji", SceneKind.Volcano, "cone", "fuji"),
        ("kilimanjaro", SceneKind.Volcano, "dome", "kilimanjaro"),
        ("tongariro", SceneKind.Volcano, "crater", "tongariro"),
        ("st michael's mount", SceneKind.Castle, "island", "st_michaels_mount"),
        ("mont saint michel", SceneKind.Castle, "abbey", "mont_saint_michel"),
        ("matera", SceneKind.Village, "sassi", "matera"),
        ("saarschleife", SceneKind.Fields, "loop", "saarschleife"),
        ("mosel valley", SceneKind.Fields, "vines", "mosel"),
        ("dordogne", SceneKind.Fields, "cliffs", "dordogne"),
        ("mondsee", SceneKind.Lake, "basilica", "mondsee"),
        ("savonlinna", SceneKind.Castle, "islet", "savonlinna"),
        ("suzdal", SceneKind.Cathedral, "wooden", "suzdal"),
        ("miniatur wunderland", SceneKind.Village, "model", "miniatur"),
        ("tayrona", SceneKind.Bay, "cove", "tayrona"),
        ("cologne", SceneKind.Cathedral, "twin spires", "cologne"),
        ("york minster", SceneKind.Cathedral, "minster", "york"),
        ("versailles", SceneKind.Castle, "palace", "versailles"),
        ("buckingham", SceneKind.Castle, "palace", "buckingham"),
        ("hermitage", SceneKind.Castle, "palace", "hermitage"),
        ("burg eltz", SceneKind.Castle, "fairy", "burg_eltz"),
        ("sintra", SceneKind.Castle, "fairy", "sintra"),
        ("salzburg", SceneKind.Castle, "fortress", "salzburg"),
        ("hallstatt", SceneKind.Village, "alpine", "hallstatt"),
        ("acropolis", SceneKind.Ruins, "columns", "acropolis"),
        ("delphi", SceneKind.Ruins, "columns", "delphi"),
        ("nikko", SceneKind.Temple, "bridge", "nikko"),
        ("bali", SceneKind.Temple, "gate", "bali"),
        ("dolomites", SceneKind.Mountains, "towers", "dolomites"),
        ("mount elbrus", SceneKind.Mountains, "domes", "elbrus"),
        ("swiss alps", SceneKind.Mountains, "horn", "matterhorn"),
        ("fiordland", SceneKind.Mountains, "sound", "fiordland"),
        ("blue mountains", SceneKind.Mountains, "sisters", "blue_mountains"),
        ("gros morne", SceneKind.Mountains, "fjord", "gros_morne"),
        ("yoho", SceneKind.Lake, "emerald", "yoho"),
        ("altai", SceneKind.Mountains, "steppe", "altai"),
        ("jeju", SceneKind.Islands, "crater", "jeju"),
        ("whitsundays", SceneKind.Islands, "swirls", "whitsundays"),
        ("kangaroo island", SceneKind.Islands, "rocks", "kangaroo_island"),
        ("lake tahoe", SceneKind.Lake, "clear", "tahoe"),
        ("eibsee", SceneKind.Lake, "wall", "eibsee"),
        ("schrecksee", SceneKind.Lake, "bowl", "schrecksee"),
        ("obersee", SceneKind.Lake, "cliffs", "obersee"),
        ("lake garda", SceneKind.Lake, "castle", "garda"),
        ("algonquin", SceneKind.Lake, "autumn", "algonquin"),
        ("lake district", SceneKind.Lake, "fells", "lake_district"),
        ("butchart", SceneKind.Garden, "sunken", "butchart"),
        ("phu quoc", SceneKind.Islands, "cable", "phu_quoc"),
        ("big sur", SceneKind.Coast, "bridge", "big_sur"),
        ("algarve", SceneKind.Coast, "sea cave", "algarve"),
        ("zion", SceneKind.Canyon, "walls", "zion"),
        ("verdon gorge", SceneKind.Canyon, "river", "verdon"),
        ("lisbon", SceneKind.Harbour, "tram", "lisbon"),
        ("tintagel", SceneKind.Castle, "headland", "tintagel"),
        ("las vegas", SceneKind.Skyline, "strip", "las_vegas"),
        ("boston", SceneKind.Skyline, "back bay", "boston"),
        ("interlaken", SceneKind.Village, "alpine", "interlaken"),
        ("alpbach", SceneKind.Village, "chalets", "alpbach"),
        ("maui", SceneKind.Coast, "lava", "maui"),
        ("terraced rice fields", SceneKind.Terraces, "gold", "mu_cang_chai"),
        ("kanazawa", SceneKind.Garden, "lantern", "kanazawa"),
        ("gyeongju", SceneKind.Temple, "stairs", "gyeongju"),
        ("rotterdam", SceneKind.Skyline, "bridge", "rotterdam"),
        ("madrid", SceneKind.Skyline, "dome", "madrid"),

        ("golden bridge", SceneKind.Bridge, "hands", ""),
        ("dragon bridge", SceneKind.Bridge, "dragon", ""),
        ("harbour bridge", SceneKind.Bridge, "steelarch", ""),
        ("san francisco", SceneKind.Bridge, "suspension", ""),
        ("devil's bridge", SceneKind.Bridge, "stonering", ""),
        ("palace pier", SceneKind.Bridge, "pier", ""),
        ("railway", SceneKind.Bridge, "railway", ""),
        ("nimes", SceneKind.Bridge, "aqueduct", ""),
        ("bridge", SceneKind.Bridge, "suspension", ""),
        ("niagara|ban gioc", SceneKind.Waterfall, "wide", ""),
        ("terme", SceneKind.Waterfall, "springs", ""),
        ("waterfall|falls", SceneKind.Waterfall, "", ""),
        ("feengrotten", SceneKind.Cave, "crystal", ""),
        ("ellora", SceneKind.Cave, "carved", ""),
        ("cave|caves|grottoes|son doong|phong nha", SceneKind.Cave, "", ""),
        ("rio de janeiro", SceneKind.Bay, "sugarloaf", ""),
        ("van gogh", SceneKind.Fields, "starry", ""),
        ("burra", SceneKind.Fields, "homestead", ""),
        ("frozen", SceneKind.Lake, "frozen", ""),
        ("dong van|karst", SceneKind.Mountains, "karst", ""),
        ("trevi", SceneKind.Cathedral, "dome", ""),
        ("pyramids|valley of the kings", SceneKind.Pyramids, "", ""),
        ("stonehenge", SceneKind.Ruins, "stones", ""),
        ("easter island", SceneKind.Ruins, "moai", ""),
        ("pompeii|acropolis|delphi", SceneKind.Ruins, "columns", ""),
        ("my son", SceneKind.Ruins, "brick", ""),
        ("rome", SceneKind.Ruins, "arena", ""),
        ("trier", SceneKind.Ruins, "gate", ""),
        ("eiffel", SceneKind.Tower, "lattice", ""),
        ("cn tower|seattle|auckland|berlin", SceneKind.Tower, "needle", ""),
        ("big ben", SceneKind.Tower, "clock", ""),
        ("pisa", SceneKind.Tower, "leaning", ""),
        ("statue of liberty", SceneKind.Tower, "statue", ""),
        ("kuala lumpur", SceneKind.Skyline, "twin", ""),
        ("marina bay", SceneKind.Skyline, "marina", ""),
        ("st michael's mount|mont saint michel", SceneKind.Castle, "island", ""),
        ("neuschwanstein|lichtenstein|sintra|burg eltz|hochosterwitz", SceneKind.Castle, "fairy", ""),
        ("versailles|buckingham|hermitage|paris opera", SceneKind.Castle, "palace", ""),
        ("castle|tower of london|suwon|salzburg|savonlinna", SceneKind.Castle, "fortress", ""),
        ("st basil's|golden ring|suzdal|kizhi|kazan|saint petersburg|st sophia", SceneKind.Cathedral, "onion", ""),
        ("washington", SceneKind.Cathedral, "dome", ""),
        ("sagrada", SceneKind.Cathedral, "spires", ""),
        ("cathedral|minster|notre dame|cologne|milan|natural history|antwerp", SceneKind.Cathedral, "gothic", ""),
        ("angkor", SceneKind.Temple, "khmer", ""),
        ("borobudur", SceneKind.Temple, "stupa", ""),
        ("agra", SceneKind.Temple, "mughal", ""),
        ("amritsar", SceneKind.Temple, "golden", ""),
        ("bangkok|luang prabang", SceneKind.Temple, "thai", ""),
        ("hue imperial city", SceneKind.Temple, "gate", ""),
        ("kyoto|nikko|nara|koya san|gyeongju|andong|kanazawa|bali", SceneKind.Temple, "pagoda", ""),
        ("volcano|tongariro|kilimanjaro|fuji|maui", SceneKind.Volcano, "", ""),
        ("uluru", SceneKind.Desert, "monolith", ""),
        ("pinnacles", SceneKind.Desert, "pinnacles", ""),
        ("salt lake", SceneKind.Desert, "salt", ""),
        ("dune", SceneKind.Desert, "dunes", ""),
        ("meteora", SceneKind.Canyon, "pillars", ""),
        ("arches", SceneKind.Canyon, "arch", ""),
        ("canyon|zion|gorge", SceneKind.Canyon, "", ""),
        ("terraced|terraces|rice|sapa", SceneKind.Terraces, "", ""),
        ("garden|gardens|eden project", SceneKind.Garden, "", ""),
        ("durdle door", SceneKind.Coast, "arch", ""),
        ("twelve apostles|cliff|big sur|algarve|tintagel|rugen", SceneKind.Coast, "stacks", ""),
        ("greek islands", SceneKind.Village, "white", ""),
        ("alberobello", SceneKind.Village, "trulli", ""),
        ("rovaniemi", SceneKind.Village, "snow", ""),
        ("cinque terre", SceneKind.Village, "cliff", ""),
        ("tsumago|takayama", SceneKind.Village, "wooden", ""),
        ("hallstatt|alpbach|telluride|st moritz|aspen|interlaken", SceneKind.Village, "alpine", ""),
        ("schiltach|quedlinburg|meersburg|cotswolds|bremen|mechelen|dinant|matera|miniatur wunderland", SceneKind.Village, "timber", ""),
        ("venice|amsterdam|bruges|utrecht|hoi an|porvoo", SceneKind.Harbour, "canal", ""),
        ("floating market", SceneKind.Harbour, "market", ""),
        ("harbor|harbour|marseille|volendam|saint tropez|cannes|palermo|tofino|port douglas|busan|nice|sochi|salvador|lisbon", SceneKind.Harbour, "quay", ""),
        ("las vegas|new york|chicago|boston|madrid|rotterdam|melbourne|seoul|buenos aires|montreal|miami|gold coast|new orleans|quebec|bordeaux|brussels|bologna|graz|lyon|the hague|valencia", SceneKind.Skyline, "", ""),
        ("glacier|glaciares", SceneKind.Mountains, "glacier", ""),
        ("alps|mountain|mountains|mount|teton|altai|banff|yoho|whistler|dolomites|queenstown|montgenevre|fiordland|gros morne|yosemite|elbrus", SceneKind.Mountains, "", ""),
        ("lake|mondsee|baikal|blautopf|karelia|algonquin", SceneKind.Lake, "", ""),
        ("pantanal|okavango", SceneKind.Lake, "wetland", ""),
        ("ha long|cat ba|palawan", SceneKind.Islands, "karst", ""),
        ("island|reef|whitsundays|sardinia|kauai", SceneKind.Islands, "", ""),
        ("bay|beach|tayrona", SceneKind.Bay, "", ""),
        ("kruger", SceneKind.Forest, "savanna", ""),
        ("rainforest|daintree|son tra", SceneKind.Forest, "rainforest", ""),
        ("forest|stanley park", SceneKind.Forest, "", ""),
        ("valley|umbria|saarschleife", SceneKind.Fields, "", ""),
        ("city|town", SceneKind.Village, "timber", ""),
        ("park", SceneKind.Mountains, "", ""),
    ];

    // The later museums' own landmarks (Relaxation, Culture, Sightseeing). Read tries them when
    // the table above gave only a general scene, so "Wine Glass Bay" is the bay itself and not a
    // beach like any other, while the table's own landmarks and its deliberate general
    // exceptions stand.
    internal static readonly (string Keys, SceneKind Kind, string Variant, string Landmark)[] LateRules =
    [
        ("rio de janeiro", SceneKind.Bay, "sugarloaf", "corcovado"),
        ("kizhi", SceneKind.Cathedral, "onion", "kizhi"),
        ("palace pier", SceneKind.Bridge, "pier", "palace_pier"),
        ("dinant", SceneKind.Village, "cliff", "dinant"),
        ("koya san", SceneKind.Temple, "pagoda", "koya_san"),
        ("nara", SceneKind.Temple, "hall", "nara"),
        ("greek islands", SceneKind.Village, "white", "santorini"),
        ("aspen", SceneKind.Mountains, "bells", "maroon_bells"),
        ("wine glass bay", SceneKind.Bay, "curve", "wineglass_bay"),
        ("terme di saturia|saturnia", SceneKind.Waterfall, "springs", "saturnia"),
        ("utrecht", SceneKind.Harbour, "canal", "utrecht"),
        ("mechelen", SceneKind.Cathedral, "tower", "mechelen"),
        ("kauai", SceneKind.Coast, "cliffs", "na_pali"),
        ("glacier country", SceneKind.Mountains, "glacier", "franz_josef"),
        ("porvoo", SceneKind.Harbour, "river", "porvoo"),
        ("miami", SceneKind.Skyline, "deco", "miami_beach"),
        ("cable beach", SceneKind.Bay, "camels", "cable_beach"),
        ("volendam", SceneKind.Harbour, "quay", "volendam"),
        ("st moritz", SceneKind.Village, "alpine", "st_moritz"),
        ("telluride", SceneKind.Village, "alpine", "telluride"),
        ("cotswolds", SceneKind.Village, "stone", "bibury"),
        ("rovaniemi", SceneKind.Village, "snow", "rovaniemi"),
        ("robben island", SceneKind.Islands, "prison", "robben_island"),
        ("gold coast", SceneKind.Skyline, "beach", "surfers_paradise"),
        ("sapa", SceneKind.Terraces, "valley", "sapa"),
        ("cat ba", SceneKind.Islands, "karst", "cat_ba"),
        ("stewart island", SceneKind.Islands, "bush", "stewart_island"),
        ("burra", SceneKind.Fields, "homestead", "burra"),
        ("agra", SceneKind.Temple, "mughal", "taj_mahal"),
        ("notre dame", SceneKind.Cathedral, "gothic", "notre_dame"),
        ("sagrada", SceneKind.Cathedral, "spires", "sagrada"),
        ("st basil's", SceneKind.Cathedral, "onion", "st_basils"),
        ("neuschwanstein", SceneKind.Castle, "fairy", "neuschwanstein"),
        ("paris opera", SceneKind.Castle, "palace", "palais_garnier"),
        ("milan", SceneKind.Cathedral, "gothic", "milan_duomo"),
        ("amritsar", SceneKind.Temple, "golden", "golden_temple"),
        ("kyoto", SceneKind.Garden, "pavilion", "kinkakuji"),
        ("bangkok", SceneKind.Temple, "thai", "wat_arun"),
        ("borobudur", SceneKind.Temple, "stupa", "borobudur"),
        ("trier", SceneKind.Ruins, "gate", "porta_nigra"),
        ("valley of the kings", SceneKind.Pyramids, "tombs", "valley_kings"),
        ("bruges", SceneKind.Harbour, "canal", "bruges"),
        ("natural history museum", SceneKind.Cathedral, "museum", "natural_history"),
        ("warwick", SceneKind.Castle, "fortress", "warwick"),
        ("lichtenstein", SceneKind.Castle, "fairy", "lichtenstein"),
        ("antwerp", SceneKind.Cathedral, "gothic", "antwerp"),
        ("hochosterwitz", SceneKind.Castle, "fortress", "hochosterwitz"),
        ("st sophia", SceneKind.Cathedral, "helmet", "novgorod_sophia"),
        ("andong", SceneKind.Village, "thatch", "hahoe"),
        ("trang an", SceneKind.Islands, "karst", "trang_an"),
        ("big ben", SceneKind.Tower, "clock", "big_ben"),
        ("sydney harbour bridge", SceneKind.Bridge, "steelarch", "harbour_bridge"),
        ("kuala lumpur", SceneKind.Skyline, "twin", "petronas"),
        ("marina bay sands", SceneKind.Skyline, "marina", "marina_bay_sands"),
        ("new york city", SceneKind.Skyline, "manhattan", "manhattan"),
        ("amsterdam", SceneKind.Harbour, "canal", "amsterdam"),
        ("quebec city", SceneKind.Castle, "chateau", "frontenac"),
        ("saint petersburg", SceneKind.Cathedral, "onion", "spilled_blood"),
        ("kazan", SceneKind.Temple, "mosque", "kul_sharif"),
        ("bologna", SceneKind.Tower, "towers", "due_torri"),
        ("valencia", SceneKind.Skyline, "science", "arts_sciences"),
        ("chicago", SceneKind.Skyline, "lakefront", "chicago"),
        ("brussels", SceneKind.Cathedral, "hall", "grand_place"),
        ("alberobello", SceneKind.Village, "trulli", "trulli"),
        ("nice", SceneKind.Bay, "promenade", "promenade_anglais"),
        ("cannes", SceneKind.Harbour, "croisette", "croisette"),
        ("melbourne", SceneKind.Skyline, "station", "flinders_street"),
        ("seoul", SceneKind.Temple, "palace", "gyeongbokgung"),
        ("bremen", SceneKind.Village, "square", "town_musicians"),
        ("new orleans", SceneKind.Village, "galleries", "french_quarter"),
        ("meersburg", SceneKind.Village, "timber", "meersburg"),
        ("montreal", SceneKind.Cathedral, "basilica", "montreal"),
        ("can tho", SceneKind.Harbour, "market", "can_tho"),
        ("buenos aires", SceneKind.Village, "painted", "la_boca"),
        ("bordeaux", SceneKind.Castle, "palace", "miroir_eau"),
        ("salvador", SceneKind.Village, "colonial", "pelourinho"),
        ("busan", SceneKind.Village, "hillside", "gamcheon"),
        ("the hague", SceneKind.Harbour, "pond", "binnenhof"),
        ("quedlinburg", SceneKind.Village, "timber", "quedlinburg"),
        ("van gogh museum", SceneKind.Garden, "museum", "van_gogh"),
        ("impression theme park", SceneKind.Temple, "gate", "impression"),
    ];

    // The remaining places' own landmarks, read when neither table above named one. Kind and
    // flavour are those of the general scene the place had before, which still paints it until
    // its own composition is drawn.
    internal static readonly (string Keys, SceneKind Kind, string Variant, string Landmark)[] LastRules =
    [
        // Monuments and cities.
        ("eiffel tower", SceneKind.Tower, "lattice", "eiffel"),
        ("pisa", SceneKind.Tower, "leaning", "pisa"),
        ("statue of liberty", SceneKind.Tower, "statue", "liberty"),
        ("san francisco", SceneKind.Bridge, "suspension", "golden_gate"),
        ("washington", SceneKind.Cathedral, "dome", "capitol"),
        ("trevi fountain", SceneKind.Cathedral, "dome", "trevi"),
        ("graz", SceneKind.Skyline, "", "graz"),
        ("lyon", SceneKind.Skyline, "", "lyon"),
        ("palermo", SceneKind.Harbour, "quay", "palermo"),
        ("nimes", SceneKind.Bridge, "aqueduct", "pont_du_gard"),
        ("trans siberian", SceneKind.Bridge, "railway", "trans_siberian"),
        ("golden bridge", SceneKind.Bridge, "hands", "golden_bridge"),
        ("angkor wat", SceneKind.Temple, "khmer", "angkor"),
        // Shores and islands.
        ("maria island", SceneKind.Islands, "", "maria_island"),
        ("sardinia", SceneKind.Islands, "", "sardinia"),
        ("fraser island", SceneKind.Islands, "", "fraser_island"),
        ("palawan", SceneKind.Islands, "karst", "palawan"),
        ("durdle door", SceneKind.Coast, "arch", "durdle_door"),
        ("cliff of stone plates", SceneKind.Coast, "stacks", "ganh_da_dia"),
        ("rugen", SceneKind.Coast, "stacks", "rugen"),
        ("saint tropez", SceneKind.Harbour, "quay", "saint_tropez"),
        ("tofino", SceneKind.Bay, "surf", "tofino"),
        ("port douglas", SceneKind.Bay, "palms", "port_douglas"),
        ("hamelin bay", SceneKind.Bay, "", "hamelin_bay"),
        ("cinque terre", SceneKind.Village, "cliff", "cinque_terre"),
        ("easter island", SceneKind.Ruins, "moai", "easter_island"),
        // Rock, sand, salt and ice.
        ("uluru", SceneKind.Desert, "monolith", "uluru"),
        ("pyramids of giza", SceneKind.Pyramids, "", "giza"),
        ("meteora", SceneKind.Canyon, "pillars", "meteora"),
        ("pinnacles", SceneKind.Desert, "pinnacles", "pinnacles"),
        ("arches national park", SceneKind.Canyon, "arch", "delicate_arch"),
        ("dune of pilat", SceneKind.Desert, "dunes", "pilat"),
        ("salt lake gairdner", SceneKind.Desert, "salt", "lake_gairdner"),
        ("stonehenge", SceneKind.Ruins, "stones", "stonehenge"),
        ("devil's bridge", SceneKind.Bridge, "stonering", "rakotz"),
        ("dong van", SceneKind.Mountains, "karst", "dong_van"),
        ("baikal", SceneKind.Lake, "frozen", "baikal"),
        ("saalfelder", SceneKind.Cave, "crystal", "feengrotten"),
        ("ellora", SceneKind.Cave, "carved", "ellora"),
        // Green country, forests and old towns.
        ("montgenevre", SceneKind.Mountains, "", "montgenevre"),
        ("pantanal", SceneKind.Lake, "wetland", "pantanal"),
        ("daintree", SceneKind.Forest, "rainforest", "daintree"),
        ("cam ly", SceneKind.Waterfall, "", "cam_ly"),
        ("umbria", SceneKind.Fields, "", "umbria"),
        ("kruger", SceneKind.Forest, "savanna", "kruger"),
        ("stanley park", SceneKind.Forest, "", "stanley_park"),
        ("black forest", SceneKind.Forest, "", "black_forest"),
        ("alnwick", SceneKind.Castle, "fortress", "alnwick"),
        ("tsumago", SceneKind.Village, "wooden", "tsumago"),
        ("schiltach", SceneKind.Village, "timber", "schiltach"),
        ("okanagan", SceneKind.Fields, "", "okanagan"),
        ("luang prabang", SceneKind.Temple, "thai", "luang_prabang"),
    ];

    // Where it is warm all year: no snow, palms and bright shallow water.
    static readonly string[] TropicalWords =
    [
        "viet nam", "philippines", "brazil", "indonesia", "hawaii", "thailand", "malaysia", "singapore",
        "cambodia", "laos", "colombia", "india", "egypt", "tanzania", "malawi", "botswana", "miami",
        "gold coast", "port douglas", "whitsundays", "daintree", "great barrier", "cable beach", "fraser",
        "florida", "rio de janeiro", "salvador", "kruger",
    ];

    /// <summary>
    /// Read sets Alpine when at least one entry occurs in the title as whole words, whatever kind
    /// was chosen. Country names flag every title that carries them, so a Swiss town counts as
    /// alpine as much as a peak does. Each entry is one phrase: unlike the table keys these are not
    /// split on '|', so "alps|teton" would be looked for as the two adjacent words "alps teton".
    /// Whole-word matching also means "glacier" does not cover "Los Glaciares".
    /// </summary>
    static readonly string[] AlpineWords =
    [
        "alps", "switzerland", "austria", "banff", "yoho", "whistler", "dolomites", "teton", "altai",
        "elbrus", "glacier", "queenstown", "fiordland", "montgenevre", "st moritz", "aspen", "telluride",
        "interlaken", "eibsee", "schrecksee", "obersee", "hallstatt", "alpbach", "mondsee",
    ];

    // Where snow lies in winter; elsewhere a winter picture would be a lie, so it becomes autumn.
    static readonly string[] ColdWords =
    [
        "russia", "finland", "canada", "switzerland", "austria", "germany", "wyoming", "colorado", "japan",
        "south korea", "glacier", "alps", "mount elbrus", "altai",
    ];

    /// <summary>
    /// Arid is worked out apart from the other climates and does not exclude them. "egypt" stands
    /// both here and in TropicalWords, so an Egyptian title gets both flags, and code that uses
    /// them has to decide which one prevails. Multi-word entries need their words next to each
    /// other and in this order: "salt lake" is found in "Salt Lake Gairdner" but not in "Lake
    /// Gairdner".
    /// </summary>
    static readonly string[] AridWords =
    [
        "egypt", "uluru", "pinnacles", "pilat", "salt lake", "utah", "arizona", "rajasthan", "delhi", "agra",
        "valley of the kings", "las vegas",
    ];

    /// <summary>Lower case, every run of characters other than letters, digits and apostrophes turned into one space, padded with a space at each end.</summary>
    internal static string Words(string text)
    {
        // Each input character adds at most one character to the result, and the opening and
        // closing spaces add two more, so this capacity is an upper bound and the buffer does not
        // have to grow. The opening space appended next also ensures there is a last character for
        // sb[^1] to look at, even when the text starts with punctuation. A null text throws here.
        var sb = new StringBuilder(text.Length + 2);
        sb.Append(' ');
        foreach (char raw in text)
        {
            char c = char.ToLowerInvariant(raw);
            // The straight apostrophe counts as part of a word so that keys such as "st peter's"
            // and "devil's bridge" stay intact. A typographic apostrophe is not a letter or digit
            // and becomes a space, giving "st peter s", which is a different phrase. Hyphens are
            // separators, so "Saint-Tropez" and "Saint Tropez" normalize to the same words.
            bool word = char.IsLetterOrDigit(c) || c == '\'';
            // A separator is written only when the last character is not already a space, which
            // folds a whole run into one. In "ICELAND ]\n[ Skogafoss Waterfall" the five
            // characters between the first two words (space, bracket, line break, bracket, space)
            // leave a single space, and the result is " iceland skogafoss waterfall ". Without the
            // folding, a phrase that spans such a run would not be found, since keys hold single
            // spaces.
            if (word) sb.Append(c);
            else if (sb[^1] != ' ') sb.Append(' ');
        }
        // The closing space lets the last word of a title match, because phrases are searched for
        // with a space on both sides. It is skipped when the text ended in a separator, whose
        // space already does the job. For an empty text the opening space serves as both, so the
        // result is one space and not two.
        if (sb[^1] != ' ') sb.Append(' ');
        // The result is never empty, starts and ends with a space and has no two spaces in a row.
        // Running Words on its own result changes nothing, so text that is already normalized may
        // be passed in again.
        return sb.ToString();
    }

    /// <summary>
    /// Whole-word matching comes from the padding: " bridge " is not contained in " cambridge ",
    /// because the letter before "bridge" is not a space. Only the phrase is normalized here; the
    /// first argument must already come from Words, as Read's t and Place.Title do, since a raw
    /// "Lake Garda" has neither the lower case nor the outer spaces. The words of a phrase must be
    /// adjacent and in order, and plurals are different words, which is why rows list both "garden"
    /// and "gardens". A blank phrase shrinks to one space and matches every normalized text.
    /// </summary>
    internal static bool HasPhrase(string words, string phrase) => words.Contains(Words(phrase), StringComparison.Ordinal);

    /// <summary>
    /// The keys of a row are alternatives separated by '|', and the first hit ends the test. Which
    /// alternative matched is not reported, so they must all suit the same kind, variant and
    /// landmark. Spaces around a bar do no harm because HasPhrase normalizes each alternative, but
    /// an empty one, such as a trailing bar leaves, would make the row match every title and hide
    /// all rows below it.
    /// </summary>
    static bool HasAny(string words, string keys) => keys.Split('|').Any(k => HasPhrase(words, k));

    /// <summary>
    /// Gives a Place for every non-null title and does not report a failed lookup: an empty or
    /// unknown title yields Countryside with no variant and no landmark, while null throws in
    /// Words. Row order decides between keys, not their position in the title or their length. When
    /// a place is added, check that no earlier row of the same table already catches its title, and
    /// that Rules does not already give that title a landmark, since that keeps the later tables
    /// from being read.
    /// </summary>
    public static Place Read(string title)
    {
        // The title is normalized once and this text is used for every table row and climate word.
        // It is also what the Place carries as its Title, which is why Place.Names can hand it
        // straight to HasPhrase.
        string t = Words(title);
        // These starting values remain when no row in any table matches. An unmatched title still
        // goes through all three tables, because its landmark is empty: "Trang An" has no row in
        // Rules and gets Islands, "karst" and "trang_an" from LateRules.
        var kind = SceneKind.Countryside;
        // An empty landmark has two meanings inside the loop, nothing matched yet or a general
        // scene matched, and both let the search go on.
        string variant = "", landmark = "";
        // The first table's match stands unless it named no landmark; then the later tables are
        // tried in turn for one that does.
        foreach (var table in new[] { Rules, LateRules, LastRules })
        {
            // Tables are told apart by array reference, so Rules must be the same instance here as
            // in the list above. For "Kyoto", Rules gives Temple, "pagoda" and no landmark,
            // LateRules then gives Garden, "pavilion" and "kinkakuji", and at LastRules this check
            // ends the search. Every row of the two later tables names a landmark, so LastRules is
            // reached only when LateRules had no match. A row without a landmark in LateRules
            // would change that and let LastRules override it.
            if (table != Rules && landmark.Length > 0) break;
            // Rows are tried from the top, so a general word is safe only below the names that
            // contain it. "Yellowstone National Park" stops at the "yellowstone" row and becomes
            // Volcano with "geyser"; were the "park" row above it, the same title would come out
            // as Mountains.
            foreach (var (keys, k, v, l) in table)
            {
                if (!HasAny(t, keys)) continue;
                // Kind, variant and landmark are replaced together, so a match in a later table
                // overrides the general scene as a whole and nothing is merged. "Tofino" is first
                // Harbour with "quay" from Rules, then Bay with "surf" and "tofino" from
                // LastRules. When a later row should keep the general kind and variant, it has to
                // repeat them. If a later table has no match, the earlier values stay.
                kind = k;
                variant = v;
                landmark = l;
                // This leaves only the row loop, which is what makes the first match in a table
                // count. The table loop goes on, and the landmark check at its top decides whether
                // the next table is read.
                break;
            }
        }
        // The climate tests look at the title's words alone and not at the kind or landmark found
        // above, so a place gets its climate only if its country, region or own name is in the
        // list. A new table row therefore brings no climate with it; the lists may need an entry
        // too.
        bool Has(string[] words) => words.Any(w => HasPhrase(t, w));
        // The four flags are adjacent bools passed by position and must follow the order of
        // Place's parameters: tropical, alpine, arid, cold. Swapping two of them would still
        // compile and silently give places the wrong climate. Several can be true at once: a title
        // with "Switzerland" is both alpine and cold. The last argument is the normalized text and
        // not the title as given, so it is meant for matching and not for display.
        return new Place(kind, variant, landmark, Has(TropicalWords), Has(AlpineWords), Has(AridWords), Has(ColdWords), t);
    }
}
