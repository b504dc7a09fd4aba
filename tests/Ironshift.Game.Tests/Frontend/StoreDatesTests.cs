/*
 * Checks that StoreDates.TryParse reads the invariant form under each tested culture, and a
 * regional form only under the culture it belongs to.
 */
using System.Globalization;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Frontend;

public sealed class StoreDatesTests
{
    /// <summary>
    /// "3/1/2025 9:05:09 PM" is 1 March under en-US but unreadable under de-DE.
    /// </summary>
    [Theory]
    [InlineData("en-US", "2025-03-01 21:05:09", true)]
    [InlineData("de-DE", "2025-03-01 21:05:09", true)]
    [InlineData("en-US", "3/1/2025 9:05:09 PM", true)]
    [InlineData("de-DE", "01.03.2025 21:05:09", true)]
    [InlineData("de-DE", "3/1/2025 9:05:09 PM", false)]
    [InlineData("en-US", "", false)]
    [InlineData("en-US", "yesterday", false)]
    public void Date_texts_are_read_in_the_invariant_form_and_in_the_current_regional_form(string culture, string text, bool readable)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);

            Assert.Equal(readable, StoreDates.TryParse(text, out var moment));
            if (readable)
                Assert.Equal(new DateTime(2025, 3, 1, 21, 5, 9), moment);
        }
        finally
        {
            // Restored even when a check fails, so the changed culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
