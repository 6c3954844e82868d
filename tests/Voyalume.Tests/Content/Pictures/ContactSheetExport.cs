/*
 * Exports the contact sheets through the test runner, so an ordinary run without the variable
 * passes without writing anything.
 */
using Voyalume.Content.Pictures;

namespace Voyalume.Tests.Content.Pictures;

/// <summary>Writes the museum contact sheets when VOYALUME_EXPORT_DIR is set; otherwise does nothing.</summary>
public class ContactSheetExport
{
    [Fact]
    [Trait("Category", "Export")]
    public void Writes_one_sheet_per_museum()
    {
        string? dir = Environment.GetEnvironmentVariable("VOYALUME_EXPORT_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        string font = Path.Combine(RepoRoot(), "assets", "fonts", "Quicksand-Bold.ttf");
        var files = ContactSheet.Write(dir, PuzzleList.All.Select(p => (p.Path, p.Title, p.Grid)), font);
        // One file is expected per museum folder, and the size floor below catches sheets that are
        // nearly empty.
        Assert.Equal(PuzzleList.Folders.Length, files.Count);
        Assert.All(files, f => Assert.True(new FileInfo(f).Length > 10_000, f));
    }

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets"))) dir = dir.Parent;
        // Falls back to the binaries' folder if no parent contains assets.
        return dir?.FullName ?? AppContext.BaseDirectory;
    }
}
