/*
 * Feeds damaged image files to the picture loader as the player's own pictures and checks that a
 * painted one stands in. The first test writes one kind from Make, plays the first puzzle to its
 * end through Game on a headless host, and then reads the log. The second skips the game and asks
 * a small PictureLibrary for a picture after each of a thousand random damages. Encode supplies
 * the good images that Make and Damage spoil. Each random source has a fixed seed, so a failing
 * run can be repeated.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Content.Pictures;
using Voyalume.Diagnostics;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Templates;
using Voyalume.Tests.Catalogue;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Proof;

/// <summary>
/// Bad files in the player's own pictures folder: each is skipped with one log line naming it,
/// the painted picture takes its place, and the game plays on with it.
/// </summary>
[Collection(CatalogueStatics.Name)]
public sealed class PictureOverrideFuzzTests : IClassFixture<PictureOverrideFuzzTests.SharedCache>
{
    /// <summary>The painted pictures, cached once for every case.</summary>
    public sealed class SharedCache : IDisposable
    {
        readonly TempFolder folder = new();
        public string Path => folder.Path;
        public void Dispose() => folder.Dispose();
    }

    static readonly string FirstPuzzle = MuseumTables.Museums[0].PicturePath(0);
    readonly string cache;

    public PictureOverrideFuzzTests(SharedCache shared) => cache = shared.Path;

    /// <summary>
    /// Each row is the kind that Make switches on, the file extension, and how the logged reason
    /// must begin. A kind missing from Make throws. An empty reason accepts whatever follows the
    /// file's name, since noise can fail in more than one way.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles() => new()
    {
        { "truncated PNG", ".png", "truncated" },
        { "PNG with its pixel data scrambled", ".png", "cannot be decoded" },
        { "PNG header claiming 20000 x 20000", ".png", "too large (20000 x 20000" },
        { "PNG header claiming 9000 x 64", ".png", "too large (9000 x 64" },
        { "truncated JPEG", ".jpeg", "truncated" },
        { "text named .jpg", ".jpg", "not an image" },
        { "empty file", ".png", "empty or not a regular file" },
        { "PNG signature then noise", ".png", "" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_own_picture_is_skipped_with_a_log_line_and_the_painted_one_is_played(string kind, string ext, string reason)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "pictures", FirstPuzzle + ext);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Make(kind));
        var log = new List<string>();

        // Pictures are made on picture threads, so the log callback can run beside the test and
        // locks the list.
        using (var game = new Game(new GamePictures(data.Path, cache, line => { lock (log) log.Add(line); })))
        {
            var board = game.OpenFirstPuzzle();

            // The board cut the painted picture, exactly as with no file there at all.
            using var painted = new GamePictures(Path.Combine(data.Path, "none"), cache).LoadNow(FirstPuzzle)!;
            // The reference library points at a folder with no pictures of the player's but shares
            // the cache, so equal pixels mean the bad file left no trace on the board.
            Assert.Equal(painted.Pixels, board.image!.Pixels);
            game.Solve(board);
            Assert.Equal(PuzzleState.Solved, board.state);
            Assert.True(GameInformation.instance.Game_Puzzle_Get_Star[0][0] > 0, "the solve was not stored");
        }

        // The game is disposed before the log is copied, and the copy lets the assertions run
        // outside the lock.
        string[] lines;
        lock (log) lines = log.ToArray();
        var skipped = lines.Where(l => l.Contains(file, StringComparison.Ordinal)).ToList();
        // At least one line is asked for, not exactly one; each line that names the file must give
        // the expected reason.
        Assert.NotEmpty(skipped);
        Assert.All(skipped, l => Assert.StartsWith($"pictures: skipped {file}: {reason}", l));
    }

    /// <summary>
    /// A thousand damaged copies of a good PNG and a good JPEG (bytes flipped, cut short, chunks
    /// lengthened, sizes rewritten) put in the folder one by one: none may throw; each gives a
    /// picture of the right size, and either it was read or one line says why not.
    /// </summary>
    [Fact]
    public void A_thousand_damaged_own_pictures_never_throw_and_always_give_a_picture()
    {
        using var data = new TempFolder();
        using var smallCache = new TempFolder();
        var log = new List<string>();
        var library = new PictureLibrary(data.Path, smallCache.Path, log.Add, size: 64);
        library.Register(FirstPuzzle, "fuzz", 2);
        var file = Path.Combine(data.Path, "pictures", FirstPuzzle);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var seeds = new[] { (Ext: ".png", Bytes: Encode(SKEncodedImageFormat.Png)), (Ext: ".jpg", Bytes: Encode(SKEncodedImageFormat.Jpeg)) };
        // One generator runs through the whole loop, so case i depends on the cases before it and
        // cannot be rerun alone by its index.
        var random = new Random(8);
        int read = 0, skipped = 0;
        for (int i = 0; i < 1000; i++)
        {
            // Even cases damage the PNG, odd ones the JPEG, 500 of each.
            var (ext, good) = seeds[i % 2];
            var bytes = Damage(good, random);
            // The extension changes from case to case, so without this the last case's .png would
            // still lie beside the new .jpg and could be the one that is read.
            foreach (var old in Directory.GetFiles(Path.GetDirectoryName(file)!)) File.Delete(old);
            File.WriteAllBytes(file + ext, bytes);
            // Emptied before each Get, so the count below speaks of this case alone.
            log.Clear();

            using var picture = library.Get(FirstPuzzle);

            Assert.NotNull(picture);
            // The seeds are 96 x 80, so 64 x 64 with 16,384 bytes of pixels shows that the
            // library's size rules, whichever source was used.
            Assert.Equal((64, 64, 64 * 64 * 4), (picture.Width, picture.Height, picture.Pixels.Length));
            // Silence means the damaged file was still readable; otherwise exactly one line must
            // name it.
            if (log.Count == 0) read++;
            else
            {
                skipped++;
                Assert.Single(log);
                Assert.StartsWith($"pictures: skipped {file + ext}: ", log[0]);
            }
        }
        // Both roads were taken many times: the damage was neither always harmless nor always fatal.
        Assert.InRange(read, 50, 950);
        Assert.InRange(skipped, 50, 950);
    }

    static byte[] Encode(SKEncodedImageFormat format, int width = 96, int height = 80)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // At the default size the channels stay within a byte: x * 2 reaches 190 and y * 3 reaches
        // 237.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 2), (byte)(y * 3), (byte)(x ^ y), 255));
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(format, 90);
        return encoded.ToArray();
    }

    static byte[] Make(string kind)
    {
        var png = Encode(SKEncodedImageFormat.Png);
        switch (kind)
        {
            case "truncated PNG": return png[..(png.Length / 2)];
            case "PNG with its pixel data scrambled":
            {
                var bytes = (byte[])png.Clone();
                // The chunk's data begins right after its four-letter type.
                int idat = IndexOf(bytes, "IDAT"u8) + 4;
                var noise = new Random(3);
                // The first two data bytes, the zlib header, are kept so that the stream still
                // starts properly. The last 16 bytes are kept too: the data chunk's 4-byte
                // checksum and the 12-byte IEND chunk. The file therefore looks whole from outside
                // and fails only in its data.
                for (int i = idat + 2; i < bytes.Length - 16; i++) bytes[i] = (byte)noise.Next(256);
                return bytes;
            }
            case "PNG header claiming 20000 x 20000": return WithSize(png, 20000, 20000);
            case "PNG header claiming 9000 x 64": return WithSize(png, 9000, 64);
            case "truncated JPEG": { var jpeg = Encode(SKEncodedImageFormat.Jpeg); return jpeg[..(jpeg.Length * 2 / 3)]; }
            case "text named .jpg": return "this is a note about my holiday, not a picture\n"u8.ToArray();
            case "empty file": return [];
            case "PNG signature then noise":
            {
                var bytes = new byte[4096];
                new Random(5).NextBytes(bytes);
                // Copied after the noise is drawn, or the noise would overwrite the signature.
                png.AsSpan(0, 8).CopyTo(bytes);
                return bytes;
            }
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>The PNG with its header's width and height rewritten, the header's checksum made right again.</summary>
    static byte[] WithSize(byte[] png, int width, int height)
    {
        var bytes = (byte[])png.Clone();
        // Offsets count from the chunk's type: width at 4, height at 8, five more header bytes
        // from 12, checksum at 17.
        int ihdr = IndexOf(bytes, "IHDR"u8);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(ihdr + 4), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(ihdr + 8), height);
        // The checksum covers the type and the 13 data bytes, 17 in all, and must be taken after
        // both sizes are written. With a stale one a reader could refuse the file for its checksum
        // and never judge its size.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(ihdr + 17), Crc32(bytes.AsSpan(ihdr, 17)));
        return bytes;
    }

    /// <summary>
    /// Works on a copy, because the two seed images serve all thousand cases. One of five damages
    /// is drawn, and some results may still decode.
    /// </summary>
    static byte[] Damage(byte[] good, Random random)
    {
        var bytes = (byte[])good.Clone();
        switch (random.Next(5))
        {
            case 0:
                // Flips one bit in each of 1 to 7 places; the same bit drawn twice flips back.
                for (int k = random.Next(1, 8); k > 0; k--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            // Keeps from 0 bytes up to all but the last, so an empty file is possible.
            case 1: return bytes[..random.Next(bytes.Length)];
            case 2:
            {
                // Starts past the 8-byte PNG signature. The four bytes written may hit a chunk's
                // length, its type, its data or its checksum.
                int at = random.Next(8, bytes.Length - 4);
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at), random.Next(int.MinValue, int.MaxValue));
                return bytes;
            }
            case 3:
            {
                int at = random.Next(bytes.Length), length = random.Next(1, 400);
                // A run that would pass the end of the file is clipped there.
                for (int i = at; i < Math.Min(bytes.Length, at + length); i++) bytes[i] = (byte)random.Next(256);
                return bytes;
            }
            default:
                // A size from nothing to far too large, in a header that is otherwise whole.
                int[] sides = [0, 1, 7, 8192, 8193, 20000, int.MaxValue];
                // The second byte of a PNG is "P", which tells the seeds apart. A JPEG has no IHDR
                // to rewrite, so it loses 1 to 63 bytes from its end instead.
                if (bytes[1] == (byte)'P') return WithSize(bytes, sides[random.Next(sides.Length)], sides[random.Next(sides.Length)]);
                return bytes[..(bytes.Length - random.Next(1, 64))];
        }
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit with the lowest bit first. It starts from all
    /// ones and is inverted at the end; the ASCII digits "123456789" give 0xCBF43926.
    /// </summary>
    static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    static int IndexOf(byte[] bytes, ReadOnlySpan<byte> what) => bytes.AsSpan().IndexOf(what);

    /// <summary>The whole game on the headless host with the given picture source.</summary>
    sealed class Game : IDisposable
    {
        readonly HeadlessHost host;

        public Game(IPictureSource pictures)
        {
            // Preferences live in memory, the random source is seeded and the network is
            // unreachable, so a run depends on neither earlier runs nor the machine's connection.
            var services = new GameServices
            {
                Prefs = new MemoryPreferenceStore(),
                Random = new SeededRandom(21),
                Pictures = pictures,
                Network = new FixedNetwork { IsReachable = false },
            };
            host = new HeadlessHost(services);
            GameApp.Build(host.Scene);
            host.StepSeconds(3.8f); // the splash
        }

        /// <summary>The road to the first puzzle: museum, hall, list, play, tutorial closed, shuffle done.</summary>
        public Playing OpenFirstPuzzle()
        {
            host.Tap("Canvas/GameRoom/Main/Slider/Content/Museum0/BtnStartBox/BtnStart");
            WaitFor("Canvas/GameRoom/ArtMuseum/Stages/Hall0");
            host.Tap("Canvas/GameRoom/ArtMuseum/Stages/Hall0");
            WaitFor("Canvas/GameRoom/GameList/Slider/Content/Page/BtnStart");
            host.Tap("Canvas/GameRoom/GameList/Slider/Content/Page/BtnStart");
            WaitFor("Canvas/GameRoom/GamePlay/PopTutorial/Inbox/BtnOK");
            host.Tap("Canvas/GameRoom/GamePlay/PopTutorial/Inbox/BtnOK");
            var board = host.Get("Canvas/GameRoom/GamePlay").GetComponent<Playing>()!;
            // Steps the host until the board takes moves, at most 600 times; the assertion after
            // it turns a board that never gets there into a failure.
            for (int i = 0; i < 600 && board.state != PuzzleState.InPlay; i++) host.Step();
            Assert.Equal(PuzzleState.InPlay, board.state);
            return board;
        }

        /// <summary>
        /// A screen opens once its pictures are made on the picture threads: the player waits for
        /// it (a few frames of real time), then for the screen's transition.
        /// </summary>
        void WaitFor(string path)
        {
            // The limit is 30 seconds of real time, not game time, because picture threads work by
            // the real clock. The sleep gives them time and the step lets the scene take up what
            // they finished.
            var deadline = Environment.TickCount64 + 30_000;
            while ((host.Find(path) is not { ActiveInHierarchy: true }) && Environment.TickCount64 < deadline)
            {
                Thread.Sleep(1);
                host.Step();
            }
            host.StepSeconds(1f);
        }

        public void Solve(Playing board)
        {
            // Cells are numbered row by row as y * w + x. home says, for each cell, which cell its
            // present tile started in: on a board 3 wide, a tile now at (2, 1) that started at (0,
            // 0) gives home[5] = 0.
            int w = board.blocksPerLine_x, h = board.blocksPerLine_y;
            var home = new int[w * h];
            for (int x = 0; x < w; x++)
                for (int y = 0; y < h; y++)
                    home[y * w + x] = board.blocks[x, y].startingCoord.Y * w + board.blocks[x, y].startingCoord.X;
            var empty = board.emptyBlock!.coord;
            foreach (var cell in BoardSolver.Solve(home, empty.Y * w + empty.X, w, h)!)
            {
                // The solver names cells, not tiles, so the tile is looked up afresh for each
                // move. Cell 5 on a board 3 wide is blocks[2, 1].
                host.Tap(board.blocks[cell % w, cell / w].Node);
                // Game time must pass between taps so that the board can act on one move before
                // the next.
                host.StepSeconds(0.3f);
            }
        }

        public void Dispose() => host.Dispose();
    }
}
