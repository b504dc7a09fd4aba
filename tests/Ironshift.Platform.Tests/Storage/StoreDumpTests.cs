/*
 * Checks the text that StoreDump.Write produces: one line per key in key order, not in the order
 * written, with key, type and value parted by tabs. Tabs, line breaks and backslashes inside a
 * value must come out escaped, or one entry could look like several.
 */
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

public sealed class StoreDumpTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Dump_lists_each_key_on_one_line_with_its_type_and_escaped_value()
    {
        using var store = _folder.Open();
        store.SetInt("LevelPoints", -150);
        store.SetString("name", "Ada\tLovelace\nline two \\ end");
        store.SetString("LastClaimed", "");
        store.SetInt("Achievement0", 1);
        // A fixed line ending keeps the expected text the same on every platform.
        var output = new StringWriter { NewLine = "\n" };

        StoreDump.Write(store, output);

        Assert.Equal(
            "Achievement0\tint\t1\n" +
            "LastClaimed\ttext\t\n" +
            "LevelPoints\tint\t-150\n" +
            "name\ttext\tAda\\tLovelace\\nline two \\\\ end\n",
            output.ToString());
    }
}
