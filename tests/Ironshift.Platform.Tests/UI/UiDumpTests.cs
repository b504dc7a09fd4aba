/*
 * Checks the JSON dump of the visible interface, which lists each widget by its scene path with
 * its window rectangle. One test writes a dump directly and reads the entries back; the other uses
 * the object that remembers what it last wrote and skips writing when nothing shown has changed.
 * Both work in a fresh temporary folder that they delete at the end.
 */
using System.Text.Json;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class UiDumpTests : UiFixture
{
    [Fact]
    public void The_dump_file_lists_visible_widgets_with_their_window_rectangles_and_leaves_no_temporary_file()
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-dump-").FullName;
        var path = Path.Combine(folder, "ui.json");
        var instructions = UiBuilder.Panel(Canvas, "InstructionCanvas", 0, 0, 1280, 720);
        // The fractional x shows that coordinates are written as whole numbers, since GetInt32
        // fails on a fraction; 580.4 comes out as 580.
        UiBuilder.Button(instructions, "okButton", "OK", 580.4f, 500, 120, 48);
        UiBuilder.Button(instructions, "hiddenButton", "Hidden", 0, 0, 10, 10).Object.SetActive(false);
        // Active but fully transparent, so it must be left out just as the inactive button is.
        UiBuilder.Image(instructions, "faded", 0, 0, 10, 10, Colour.Clear);

        UiDump.Write(Host, path);

        var entries = JsonDocument.Parse(File.ReadAllText(path)).RootElement.EnumerateArray().ToList();
        var ok = entries.Single(e => e.GetProperty("path").GetString() == "Canvas/InstructionCanvas/okButton");
        Assert.Equal(("OK", 580, 500, 120, 48, true), (ok.GetProperty("text").GetString(), ok.GetProperty("x").GetInt32(), ok.GetProperty("y").GetInt32(), ok.GetProperty("w").GetInt32(), ok.GetProperty("h").GetInt32(), ok.GetProperty("interactable").GetBoolean()));
        Assert.Contains(entries, e => e.GetProperty("path").GetString() == "Canvas/InstructionCanvas/okButton/Text");
        // Matching on any part of the path also rules out children of the hidden button, such as
        // its label.
        Assert.DoesNotContain(entries, e => e.GetProperty("path").GetString()!.Contains("hidden", StringComparison.OrdinalIgnoreCase) || e.GetProperty("path").GetString()!.EndsWith("faded", StringComparison.Ordinal));
        // The folder holds the dump alone, so whatever was used while writing has been removed or
        // renamed.
        Assert.Equal(["ui.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_kept_dump_file_is_written_again_only_when_what_it_shows_has_changed()
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-dump-").FullName;
        var path = Path.Combine(folder, "ui.json");
        var label = UiBuilder.Text(Canvas, "label", "Not clicked yet", 0, 0, 200, 40);
        var dump = new UiDumpFile(Host, path);

        dump.Write();
        // Deleting the file makes a second write visible: it exists again only if the dump was
        // really written. The step shows that a passing frame alone does not count as a change.
        File.Delete(path);
        Host.Step();
        dump.Write();
        // True would mean the file was written again, so the test expects false.
        var unchanged = File.Exists(path);
        label.Content = "Clicked";
        // No step is needed in between; the new label text is noticed by the write itself.
        dump.Write();

        Assert.False(unchanged);
        Assert.Contains("Clicked", File.ReadAllText(path), StringComparison.Ordinal);
        Directory.Delete(folder, recursive: true);
    }
}
