/*
 * Drives the sandbox scene through a headless host and compares what the UI dump reports with how
 * the widgets behave. Tests act on the host by clicking, resizing or scrolling, then take a new
 * dump and look entries up by their path. The dump is read back as JSON, so the names and types of
 * its properties are tested along with their values.
 */
using System.Text.Json;
using Ironshift.Game.Content.Sandbox;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content;

public sealed class SandboxWidgetsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: s => s.Register("Sandbox", 7, SandboxWidgets.Build));

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from a newly loaded
    /// scene and no click or scroll carries over.
    /// </summary>
    public SandboxWidgetsTests()
    {
        _host.LoadScene("Sandbox");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private List<JsonElement> Dump()
    {
        using var buffer = new MemoryStream();
        UiDump.Write(_host, buffer);
        // Clone detaches each element from its JsonDocument, so the returned list does not depend
        // on the document's lifetime.
        return [.. JsonDocument.Parse(buffer.ToArray()).RootElement.EnumerateArray().Select(e => e.Clone())];
    }

    /// <summary>
    /// Takes a new dump on each call, so it shows the state after the latest click. Single throws
    /// if the path is missing or appears twice.
    /// </summary>
    private JsonElement Entry(string path) => Dump().Single(e => e.GetProperty("path").GetString() == path);

    [Fact]
    public void Clicking_the_button_changes_the_label_the_dump_shows()
    {
        Assert.Equal("Not clicked yet", Entry("SandboxCanvas/clickLabel").GetProperty("text").GetString());

        Assert.True(_host.Click("SandboxCanvas/clickButton"));

        Assert.Equal("Clicked 1", Entry("SandboxCanvas/clickLabel").GetProperty("text").GetString());
    }

    [Theory]
    [InlineData("SandboxCanvas/clickButton", true)]
    [InlineData("SandboxCanvas/disabledButton", false)]
    [InlineData("SandboxCanvas/groupPanel/lockedButton", false)]
    public void The_dump_tells_which_buttons_take_clicks(string path, bool interactable)
    {
        Assert.Equal(interactable, Entry(path).GetProperty("interactable").GetBoolean());
        // The flag in the dump must agree with what a click really does, so the same expected
        // value is used for both.
        Assert.Equal(interactable, _host.Click(path));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_widget_fits_inside_the_window(int width, int height)
    {
        // No frame is stepped between the resize and the dump, so the dump must already reflect
        // the new size.
        ScreenInfo.Of(_host).Resize(width, height);

        foreach (var entry in Dump())
        {
            var (x, y, w, h) = (entry.GetProperty("x").GetInt32(), entry.GetProperty("y").GetInt32(), entry.GetProperty("w").GetInt32(), entry.GetProperty("h").GetInt32());
            // A widget may touch the edge: at width 1280, x = 1000 with w = 280 still fits.
            Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"{entry.GetProperty("path")} at {x},{y} {w}x{h}");
        }
    }

    [Fact]
    public void Rows_scrolled_out_of_the_list_are_not_in_the_dump_until_the_list_scrolls()
    {
        Assert.DoesNotContain(Dump(), e => e.GetProperty("path").GetString() == "SandboxCanvas/scrollView/Content/item12");

        // Position 0 is the end of the scroll range at which item12 comes into view.
        _host.FindByPath("SandboxCanvas/scrollView")!.GetComponent<ScrollView>()!.VerticalPosition = 0f;

        Assert.Contains(Dump(), e => e.GetProperty("path").GetString() == "SandboxCanvas/scrollView/Content/item12");
    }
}
