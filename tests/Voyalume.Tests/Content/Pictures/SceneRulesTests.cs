/*
 * Checks how a catalogue title is turned into a place, and how that place steers the picture drawn
 * from it. The tests pass titles to SceneRules.Read and look either at the Place it returns or at
 * a Sketch built from that place, a canvas and a seeded Rng. The tests on light and mirroring
 * repeat the sketch over forty seeds, because one seed could give the wanted value by chance. The
 * composition tests walk PuzzleList.All through Composition and HasOwnComposition, which paint a
 * small trial picture to learn whether a landmark is drawn by its own builder.
 */
using SkiaSharp;
using Voyalume.Content.Pictures;

namespace Voyalume.Tests.Content.Pictures;

public class SceneRulesTests
{
    /// <summary>
    /// Titles of the catalogue, the scene they must get (its kind and, where the place has one,
    /// its own landmark), and a kind they must not get: a word inside another word matches nothing,
    /// and the particular name wins over the general word.
    /// </summary>
    public static TheoryData<string, string, string, string> Titles() => new()
    {
        { "UNITED KINGDOM ]\n[ Cambridge", "Cathedral", "cambridge", "Bridge" },
        { "Wyoming USA ]\n[ Yellowstone Park", "Volcano", "yellowstone", "Mountains" },
        { "RUSSIA ]\n[ Valley of Geysers", "Volcano", "kamchatka", "Fields" },
        { "MALAWI ]\n[ Lake Malawi", "Lake", "malawi", "Mountains" },
        { "INDIA ]\n[ Rajasthan", "Castle", "hawa_mahal", "Temple" },
        { "INDIA ]\n[ Delhi", "Tower", "india_gate", "Temple" },
        { "AUSTRIA ]\n[ Vienna", "Cathedral", "stephansdom", "Skyline" },
        { "RUSSIA ]\n[ Moscow Kremlin", "Castle", "kremlin", "Cathedral" },
        { "SOUTH AFRICA ]\n[ Table Mountain Park", "Coast", "table_mountain", "Mountains" },
        { "AUSTRALIA ]\n[ Sydney Opera House", "Harbour", "sydney_opera", "Castle" },
        { "AUSTRALIA ]\n[ Sydney Harbour Bridge", "Bridge", "harbour_bridge", "Harbour" },
        { "ITALY ]\n[ Florence", "Cathedral", "florence", "Ruins" },
        { "VATICAN CITY ]\n[ St. Peter's Cathedral", "Cathedral", "st_peters", "Castle" },
        { "VATICAN CITY", "Cathedral", "vatican", "Countryside" },
        { "AUSTRIA ]\n[ Mondsee", "Lake", "mondsee", "Countryside" },
        { "GERMANY ]\n[ Saalfelder Feengrotten", "Cave", "feengrotten", "Lake" },
        { "INDIA ]\n[ Ellora & Ajanta Caves", "Cave", "ellora", "Temple" },
        { "VIET NAM ]\n[ Dong Van Karst Plateau", "Mountains", "dong_van", "Countryside" },
        { "GERMANY ]\n[ Lake Obersee", "Lake", "obersee", "Mountains" },
        { "AUSTRALIA ]\n[ Hamelin Bay Stingrays", "Bay", "hamelin_bay", "Harbour" },
        { "GERMANY ]\n[ Rugen Island", "Coast", "rugen", "Islands" },
        { "GERMANY ]\n[ Schiltach", "Village", "schiltach", "Countryside" },
        { "GERMANY ]\n[ The Mosel Valley", "Fields", "mosel", "Coast" },
        { "VIET NAM ]\n[ Trang An Grottoes", "Islands", "trang_an", "Countryside" },
        { "ARGENTINA ]\n[ Los Glaciares Park", "Mountains", "perito_moreno", "Countryside" },
        { "CANADA ]\n[ Butchart Gardens", "Garden", "butchart", "Countryside" },
        { "Mu Cang Chai VIET NAM ]\n[ Terraced Rice Fields", "Terraces", "mu_cang_chai", "Fields" },
        { "RUSSIA ]\n[ Trans-Siberian Railway", "Bridge", "trans_siberian", "Countryside" },
        { "FRANCE ]\n[ Mont-Saint-Michel", "Castle", "mont_saint_michel", "Countryside" },
        { "UNITED KINGDOM ]\n[ Brighton Palace Pier", "Bridge", "palace_pier", "Castle" },
        { "Hoi An VIET NAM ]\n[ Impression Theme Park", "Temple", "impression", "Harbour" },

        // Relaxation: a landmark's own rule wins over the general word in its title ("bay",
        // "island", "islands").
        { "BRAZIL ]\n[ Rio de Janeiro", "Bay", "corcovado", "Harbour" },
        { "RUSSIA ]\n[ Kizhi Island", "Cathedral", "kizhi", "Islands" },
        { "BELGIUM ]\n[ Dinant", "Village", "dinant", "Countryside" },
        { "JAPAN ]\n[ Koya-San", "Temple", "koya_san", "Village" },
        { "JAPAN ]\n[ Nara", "Temple", "nara", "Village" },
        { "JAPAN ]\n[ Kanazawa", "Garden", "kanazawa", "Village" },
        { "GREECE ]\n[ Greek Islands", "Village", "santorini", "Islands" },
        { "USA ]\n[ Aspen, Colorado", "Mountains", "maroon_bells", "Village" },
        { "AUSTRALIA ]\n[ Wine Glass Bay", "Bay", "wineglass_bay", "Harbour" },
        { "ITALY ]\n[ Terme di Saturia", "Waterfall", "saturnia", "Countryside" },
        { "NETHERLANDS ]\n[ Utrecht", "Harbour", "utrecht", "Village" },
        { "BELGIUM ]\n[ Mechelen", "Cathedral", "mechelen", "Village" },
        { "USA ]\n[ Kauai, Hawaii", "Coast", "na_pali", "Islands" },
        { "NEW ZEALAND ]\n[ Glacier country", "Mountains", "franz_josef", "Village" },
        { "FINLAND ]\n[ Porvoo", "Harbour", "porvoo", "Village" },
        { "USA ]\n[ Miami Florida", "Skyline", "miami_beach", "Harbour" },
        { "AUSTRALIA ]\n[ Cable Beach", "Bay", "cable_beach", "Desert" },
        { "NETHERLANDS ]\n[ Volendam", "Harbour", "volendam", "Village" },
        { "SWITZERLAND ]\n[ St. Moritz", "Village", "st_moritz", "Lake" },
        { "USA ]\n[ Telluride Colorado", "Village", "telluride", "Mountains" },
        { "UNITED KINGDOM ]\n[ The Cotswolds", "Village", "bibury", "Countryside" },
        { "FINLAND ]\n[ Rovaniemi", "Village", "rovaniemi", "Countryside" },
        { "SOUTH AFRICA ]\n[ Robben Island", "Islands", "robben_island", "Coast" },
        { "AUSTRALIA ]\n[ Gold Coast", "Skyline", "surfers_paradise", "Bay" },
        { "VIET NAM ]\n[ Sapa Highlands", "Terraces", "sapa", "Mountains" },
        { "VIET NAM ]\n[ Cat Ba Island", "Islands", "cat_ba", "Bay" },
        { "NEW ZEALAND ]\n[ Stewart island", "Islands", "stewart_island", "Bay" },
        { "AUSTRALIA ]\n[ Burra Homestead", "Fields", "burra", "Village" },

        // Culture.
        { "INDIA ]\n[ Agra", "Temple", "taj_mahal", "Castle" },
        { "FRANCE ]\n[ Cathedral Notre-Dame", "Cathedral", "notre_dame", "Castle" },
        { "SPAIN ]\n[ Sagrada Familia", "Cathedral", "sagrada", "Tower" },
        { "RUSSIA ]\n[ St. Basil's Cathedral", "Cathedral", "st_basils", "Castle" },
        { "GERMANY ]\n[ Neuschwanstein Castle", "Castle", "neuschwanstein", "Mountains" },
        { "FRANCE ]\n[ Paris Opera House", "Castle", "palais_garnier", "Harbour" },
        { "ITALY ]\n[ Milan", "Cathedral", "milan_duomo", "Skyline" },
        { "INDIA ]\n[ Amritsar", "Temple", "golden_temple", "Castle" },
        { "JAPAN ]\n[ Kyoto", "Garden", "kinkakuji", "Village" },
        { "THAILAND ]\n[ Bangkok", "Temple", "wat_arun", "Skyline" },
        { "INDONESIA ]\n[ Borobudur", "Temple", "borobudur", "Pyramids" },
        { "GERMANY ]\n[ Trier", "Ruins", "porta_nigra", "Village" },
        { "EGYPT ]\n[ Valley of the Kings", "Pyramids", "valley_kings", "Canyon" },
        { "BELGIUM ]\n[ Bruges", "Harbour", "bruges", "Village" },
        { "UNITED KINGDOM ]\n[ Natural History Museum", "Cathedral", "natural_history", "Castle" },
        { "UNITED KINGDOM ]\n[ Warwick Castle", "Castle", "warwick", "Village" },
        { "GERMANY ]\n[ Lichtenstein Castle", "Castle", "lichtenstein", "Mountains" },
        { "BELGIUM ]\n[ Antwerp", "Cathedral", "antwerp", "Skyline" },
        { "AUSTRIA ]\n[ Hochosterwitz Castle", "Castle", "hochosterwitz", "Mountains" },
        { "RUSSIA ]\n[ Cathedral of St. Sophia", "Cathedral", "novgorod_sophia", "Castle" },
        { "SOUTH KOREA ]\n[ Andong", "Village", "hahoe", "Temple" },

        // Sightseeing.
        { "UNITED KINGDOM ]\n[ Big Ben", "Tower", "big_ben", "Castle" },
        { "MALAYSIA ]\n[ Kuala Lumpur", "Skyline", "petronas", "Tower" },
        { "SINGAPORE ]\n[ Marina Bay Sands", "Skyline", "marina_bay_sands", "Bay" },
        { "USA ]\n[ New York City", "Skyline", "manhattan", "Village" },
        { "NETHERLANDS ]\n[ Amsterdam", "Harbour", "amsterdam", "Skyline" },
        { "CANADA ]\n[ Quebec City", "Castle", "frontenac", "Village" },
        { "RUSSIA ]\n[ Saint Petersburg", "Cathedral", "spilled_blood", "Castle" },
        { "RUSSIA ]\n[ Kazan", "Temple", "kul_sharif", "Cathedral" },
        { "ITALY ]\n[ Bologna", "Tower", "due_torri", "Skyline" },
        { "SPAIN ]\n[ Valencia", "Skyline", "arts_sciences", "Harbour" },
        { "USA ]\n[ Chicago", "Skyline", "chicago", "Harbour" },
        { "BELGIUM ]\n[ Brussels", "Cathedral", "grand_place", "Skyline" },
        { "ITALY ]\n[ Alberobello", "Village", "trulli", "Countryside" },
        { "FRANCE ]\n[ Nice", "Bay", "promenade_anglais", "Harbour" },
        { "FRANCE ]\n[ Cannes", "Harbour", "croisette", "Bay" },
        { "AUSTRALIA ]\n[ Melbourne", "Skyline", "flinders_street", "Harbour" },
        { "SOUTH KOREA ]\n[ Seoul", "Temple", "gyeongbokgung", "Skyline" },
        { "GERMANY ]\n[ Bremen", "Village", "town_musicians", "Countryside" },
        { "USA ]\n[ New Orleans", "Village", "french_quarter", "Skyline" },
        { "GERMANY ]\n[ Meersburg", "Village", "meersburg", "Countryside" },
        { "CANADA ]\n[ Montreal", "Cathedral", "montreal", "Skyline" },
        { "AUSTRALIA ]\n[ Port Douglas", "Bay", "port_douglas", "Harbour" },
        { "AUSTRALIA ]\n[ Daintree Rainforest", "Forest", "daintree", "Lake" },
        { "JAPAN ]\n[ Tsumago", "Village", "tsumago", "Temple" },
        { "ITALY ]\n[ Trevi Fountain", "Cathedral", "trevi", "Ruins" },
        { "Phu Yen VIET NAM ]\n[ Cliff of Stone Plates", "Coast", "ganh_da_dia", "Mountains" },
        { "VIET NAM ]\n[ Can Tho Floating Market", "Harbour", "can_tho", "Village" },
        { "ARGENTINA ]\n[ Buenos Aires", "Village", "la_boca", "Skyline" },
        { "FRANCE ]\n[ Bordeaux", "Castle", "miroir_eau", "Skyline" },
        { "BRAZIL ]\n[ Salvador", "Village", "pelourinho", "Harbour" },
        { "SOUTH KOREA ]\n[ Busan", "Village", "gamcheon", "Harbour" },
        { "NETHERLANDS ]\n[ The Hague", "Harbour", "binnenhof", "Skyline" },
        { "GERMANY ]\n[ Quedlinburg", "Village", "quedlinburg", "Countryside" },
        { "NETHERLANDS ]\n[ Van Gogh Museum", "Garden", "van_gogh", "Fields" },
    };

    /// <summary>
    /// Each row of Titles becomes one case, its four strings bound by position to the parameters. A
    /// title carries the country before "]\n[" and the place after it, but rows such as "VATICAN
    /// CITY" have no second half and "Hoi An VIET NAM" puts a locality in front of the country, so
    /// the rules must cope with all three shapes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Titles))]
    public void A_title_gets_the_scene_of_its_place(string title, string kind, string landmark, string notKind)
    {
        // Read gets the raw title with its brackets and line break still in it, so cutting it into
        // words is part of what is tested here.
        var place = SceneRules.Read(title);
        // The kind is compared by its enum name, so renaming a SceneKind member still compiles but
        // fails each row that spells the old name.
        Assert.Equal(kind, place.Kind.ToString());
        // The landmark is an exact, case-sensitive key. "Sydney Opera House" and "Paris Opera
        // House" share two words yet must give sydney_opera and palais_garnier, so a rule on
        // "opera house" alone cannot serve both.
        Assert.Equal(landmark, place.Landmark);
        // The fourth column records the near miss, such as Harbour for "Sydney Harbour Bridge". As
        // the kind has already matched above, this fails only when a row names the same kind as
        // both wanted and unwanted.
        Assert.NotEqual(notKind, place.Kind.ToString());
    }

    /// <summary>
    /// Tests the matching beneath Read on its own: Words cuts a title into words and HasPhrase
    /// looks for a phrase among them. A failure here points at the matching, while a failure in the
    /// title table may also come from the rules or their order.
    /// </summary>
    [Fact]
    public void Every_rule_key_is_reached_by_whole_words_only()
    {
        // "Cambridge" holds "bridge" and "Mondsee" holds "see", but neither is that word.
        Assert.False(SceneRules.HasPhrase(SceneRules.Words("UNITED KINGDOM ]\n[ Cambridge"), "bridge"));
        // The same phrase is found once it stands as a word of its own. The title has "Bridge" and
        // the phrase is "bridge", so the match must also ignore the capital.
        Assert.True(SceneRules.HasPhrase(SceneRules.Words("GERMANY ]\n[ Devil's Bridge"), "bridge"));
        // The comma directly after "Washington" must not stay stuck to the word, or the phrase
        // would miss it.
        Assert.True(SceneRules.HasPhrase(SceneRules.Words("USA ]\n[ Washington, D.C."), "washington"));
        // A phrase whose letters occur nowhere in the title must not be found either, even though
        // Nara and Kanazawa are both Japanese titles in the table.
        Assert.False(SceneRules.HasPhrase(SceneRules.Words("JAPAN ]\n[ Kanazawa"), "nara"));
    }

    /// <summary>
    /// Covers the whole catalogue, where the table above covers chosen titles. A new puzzle whose
    /// title meets no rule fails here by its path, without anyone adding a row for it.
    /// </summary>
    [Fact]
    public void Every_catalogue_title_finds_a_rule()
    {
        // Countryside is taken as the sign that no rule matched. A rule that gave Countryside on
        // purpose would therefore be listed here as well, so such a rule cannot be added without
        // changing this test.
        var unmatched = PuzzleList.All.Where(p => SceneRules.Read(p.Title).Kind == SceneKind.Countryside).Select(p => p.Path).ToArray();
        // The paths are gathered before asserting, so one run names all the unmatched pictures
        // instead of stopping at the first.
        Assert.True(unmatched.Length == 0, "no rule for " + string.Join(", ", unmatched));
    }

    /// <summary>No snow falls in the tropics, and no tropical place is painted as mountain country.</summary>
    [Fact]
    public void Tropical_places_are_never_painted_in_winter()
    {
        // Sketch needs a canvas to be constructed, but only its properties are read here, so eight
        // by eight pixels are enough. The canvas is declared after the bitmap it draws on and is
        // thus disposed before it.
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        var wrong = new List<string>();
        // Offenders are collected over the whole catalogue and reported together at the end.
        foreach (var p in PuzzleList.All)
        {
            var place = SceneRules.Read(p.Title);
            // Other places may have winter and mountains, so they are passed over before a sketch
            // is made.
            if (!place.Tropical) continue;
            // The seed comes from the picture's path, so one season is tried for each picture, not
            // the full range its place might draw.
            var sketch = new Sketch(canvas, new Rng(Stable.Hash(p.Path)), place);
            // The two conditions have different sources: the season is settled in the sketch,
            // while Alpine belongs to the place and does not depend on the seed. Either one puts
            // the picture on the list.
            if (sketch.Season == Season.Winter || place.Alpine) wrong.Add(p.Path);
        }
        Assert.True(wrong.Count == 0, "winter in the tropics: " + string.Join(", ", wrong));
    }

    /// <summary>
    /// The rows show that the country alone cannot decide: in Australia the Gold Coast has palms
    /// and Wine Glass Bay has none. An island or a coast is not enough either, as Sardinia has them
    /// and Rugen Island does not.
    /// </summary>
    [Theory]
    [InlineData("AUSTRALIA ]\n[ Gold Coast", true)]
    [InlineData("ITALY ]\n[ Sardinia", true)]
    [InlineData("NEW ZEALAND ]\n[ Stewart island", false)]
    [InlineData("GERMANY ]\n[ Rugen Island", false)]
    [InlineData("AUSTRALIA ]\n[ Wine Glass Bay", false)]
    [InlineData("AUSTRALIA ]\n[ Port Douglas", true)]
    [InlineData("AUSTRALIA ]\n[ Daintree Rainforest", true)]
    [InlineData("Phu Yen VIET NAM ]\n[ Cliff of Stone Plates", true)]
    public void Palms_grow_only_where_it_is_warm(string title, bool palms)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        // A single fixed seed is used, so each row speaks for one sketch of its place, and a
        // failure repeats exactly on the next run.
        var sketch = new Sketch(canvas, new Rng(1), SceneRules.Read(title));
        Assert.Equal(palms, sketch.PalmsGrow);
    }

    /// <summary>
    /// Reef water, a fountain's pool and dark timber fronts lose their colours in a low red sun, so
    /// these places are painted by day whatever the picture's seed; the view over Montreal is known
    /// in its autumn maples; white chalk, a green mountain lake, rays over white sand, a jade river,
    /// carved grey basalt, a grotto's minerals and a white salt lake are shown in their summer
    /// daylight; banded terracotta, a bay's colours and ripe terraces by day in any season.
    /// </summary>
    [Theory]
    [InlineData("AUSTRALIA ]\n[ Port Douglas", "")]
    [InlineData("AUSTRALIA ]\n[ Daintree Rainforest", "")]
    [InlineData("JAPAN ]\n[ Tsumago", "")]
    [InlineData("ITALY ]\n[ Trevi Fountain", "")]
    [InlineData("Phu Yen VIET NAM ]\n[ Cliff of Stone Plates", "")]
    [InlineData("CANADA ]\n[ Montreal", "Autumn")]
    [InlineData("GERMANY ]\n[ Rugen Island", "Summer")]
    [InlineData("GERMANY ]\n[ Lake Obersee", "Summer")]
    [InlineData("AUSTRALIA ]\n[ Hamelin Bay Stingrays", "Summer")]
    [InlineData("VIET NAM ]\n[ Dong Van Karst Plateau", "Summer")]
    [InlineData("INDIA ]\n[ Ellora & Ajanta Caves", "Summer")]
    [InlineData("GERMANY ]\n[ Saalfelder Feengrotten", "Summer")]
    [InlineData("UNITED KINGDOM ]\n[ Natural History Museum", "")]
    [InlineData("FRANCE ]\n[ Nice", "")]
    [InlineData("Mu Cang Chai VIET NAM ]\n[ Terraced Rice Fields", "")]
    [InlineData("AUSTRALIA ]\n[ Salt Lake Gairdner", "Summer")]
    public void Places_known_in_a_high_sun_are_painted_by_day(string title, string season)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        // The place is read once and shared by all the sketches below, which leaves the seed as
        // the only thing that differs between them.
        var place = SceneRules.Read(title);
        // Sets keep each distinct value once, so after the loop they hold the whole range of times
        // and seasons the seeds produced, however often each came up.
        var times = new HashSet<TimeOfDay>();
        var seasons = new HashSet<Season>();
        // Forty seeds make a stray result likely to show. If a place were left free to choose
        // evenly between just two times, all forty agreeing would be about a one in 10^12 chance.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var sketch = new Sketch(canvas, new Rng(seed), place);
            times.Add(sketch.Time);
            seasons.Add(sketch.Season);
        }
        // The set must hold Day and nothing else, so a single seed giving another time fails the
        // row.
        Assert.Equal([TimeOfDay.Day], times);
        // An empty season in the row means the season is left open and goes unchecked. Otherwise
        // the text must be the exact name of a Season member, as Enum.Parse throws on an unknown
        // one, and all forty seeds must agree on it.
        if (season.Length > 0) Assert.Equal([Enum.Parse<Season>(season)], seasons);
    }

    /// <summary>The lantern show on the river at Hoi An is played after dark, so it is always painted at night.</summary>
    [Fact]
    public void The_river_show_is_painted_at_night()
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        // This title stands in the table above as a Temple with the landmark "impression", so
        // changing its wording or its rule affects both tests.
        var place = SceneRules.Read("Hoi An VIET NAM ]\n[ Impression Theme Park");
        var times = new HashSet<TimeOfDay>();
        // Only the time is collected; the season may vary from seed to seed without failing the
        // test.
        for (ulong seed = 1; seed <= 40; seed++) times.Add(new Sketch(canvas, new Rng(seed), place).Time);
        Assert.Equal([TimeOfDay.Night], times);
    }

    /// <summary>A picture with a national flag in it is never mirrored, so the flag does not fly back to front.</summary>
    [Theory]
    [InlineData("SOUTH KOREA ]\n[ Suwon")]
    [InlineData("AUSTRALIA ]\n[ Salt Lake Gairdner")]
    public void Pictures_with_a_flag_are_never_mirrored(string title)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        var place = SceneRules.Read(title);
        // The check sits inside the loop, so the first mirrored sketch ends the test. Both titles
        // are read the same way as elsewhere, and a new place that shows a flag needs a row of its
        // own here.
        for (ulong seed = 1; seed <= 40; seed++) Assert.False(new Sketch(canvas, new Rng(seed), place).Mirrored);
    }

    /// <summary>
    /// A composition is the scene kind, the landmark it is built around, its flavour and which
    /// showing of the place it is. A place's own composition belongs to that picture alone; a
    /// place shown twice is shown from another side.
    /// </summary>
    [Fact]
    public void No_two_pictures_share_a_landmark_composition()
    {
        // Places painted by a general scene are dropped first, since they are expected to share
        // keys and the next test counts them. The rest are grouped by key, and a group of two or
        // more is joined as "path = path", so the message shows which pictures clash.
        var shared = PuzzleList.All
            .Where(p => HasOwnComposition(p.Path, SceneRules.Read(p.Title)))
            .Select(p => (p.Path, Key: Composition(p.Path, p.Title)))
            .GroupBy(e => e.Key)
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(e => e.Path)))
            .ToArray();
        Assert.True(shared.Length == 0, string.Join("\n", shared));
    }

    /// <summary>
    /// The pictures still painted from a general scene of their kind share its composition with
    /// others; their number only goes down.
    /// </summary>
    [Fact]
    public void Pictures_sharing_a_composition_do_not_grow_in_number()
    {
        // This is the ceiling on pictures that share a composition. At zero, a single pair is
        // enough to fail the test.
        const int MostShared = 0;
        // Unlike the test above, this one takes in the general scenes too, so two pictures of the
        // same kind and variant without builders of their own form a group here.
        var groups = PuzzleList.All.GroupBy(p => Composition(p.Path, p.Title)).Where(g => g.Count() > 1).ToArray();
        // Counts pictures, not groups: one group of two and one of three give 5. The result cannot
        // be 1, because groups of one were filtered out.
        int sharing = groups.Sum(g => g.Count());
        Assert.True(sharing <= MostShared,
            $"{sharing} pictures share a composition:\n" + string.Join("\n", groups.Select(g => g.Key + ": " + string.Join(", ", g.Select(p => p.Path)))));
    }

    /// <summary>Every picture of the catalogue is built around its own place, none by a general scene of its kind.</summary>
    [Fact]
    public void Every_picture_paints_a_composition_of_its_own()
    {
        // Lists the pictures for which the trial painting found no landmark builder. The line
        // break inside each title is turned into a space so that every entry stays on one line of
        // the message.
        var general = PuzzleList.All
            .Where(p => !HasOwnComposition(p.Path, SceneRules.Read(p.Title)))
            .Select(p => $"{p.Path} ({p.Title.Replace('\n', ' ')})")
            .ToArray();
        Assert.True(general.Length == 0, "painted by a general scene:\n" + string.Join("\n", general));
    }

    /// <summary>
    /// Builds the key by which two pictures count as the same composition. With its own builder the
    /// key has four parts, for example Lake, the variant, obersee and the view; without one it
    /// stops after kind and variant, so the landmark and view cannot make two general scenes look
    /// different.
    /// </summary>
    static string Composition(string path, string title)
    {
        // A landmark whose own builder is not drawn yet is painted by the general scene of its
        // kind, and the general scenes do not change with the showing.
        var place = SceneRules.Read(title);
        // The trial painting decides, not the mere presence of a landmark name: a named landmark
        // that PaintLandmark does not handle still gets the short key.
        if (!HasOwnComposition(path, place)) return $"{place.Kind}/{place.Variant}";
        return $"{place.Kind}/{place.Variant}/{place.Landmark}/{Compositions.ViewOf(path)}";
    }

    /// <summary>
    /// Tells whether a place is drawn by a builder of its own, by trying to paint it and taking
    /// PaintLandmark's answer. Each call really paints, and the catalogue tests call it for each
    /// picture, so the surface is kept small.
    /// </summary>
    static bool HasOwnComposition(string path, Place place)
    {
        // A place without a landmark has nothing to build around, so the answer is known before
        // any surface is made.
        if (place.Landmark.Length == 0) return false;
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        // Shrinks the drawing so that a width of Sketch.W units fits the 64 pixels. The one factor
        // applies to both axes, which keeps the proportions.
        surface.Canvas.Scale(64 / Sketch.W);
        // The view is passed on from the path, so the trial paints the same showing that goes into
        // the key. The fixed seed keeps the answer the same from run to run.
        var sketch = new Sketch(surface.Canvas, new Rng(1), place, Compositions.ViewOf(path));
        return sketch.PaintLandmark();
    }
}
