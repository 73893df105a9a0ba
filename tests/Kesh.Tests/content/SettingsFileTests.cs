/*
 * Lays an override file over a settings file and checks the merged values and the fault reported.
 * The base says least 2 and most 9; each case gives the override's text, the value of most that
 * results and the fault, if one is due.
 */
namespace Kesh.Tests;

public class SettingsFileTests
{
    sealed class Limits : IValidated
    {
        public int least { get; init; }
        public required int most { get; init; }

        public void Validate(Action<string, string> complain)
        {
            if (most < least) complain(nameof(most), "is too small");
        }
    }

    [Theory]
    [InlineData(null, 9, null)]
    [InlineData("# nothing yet", 9, null)]
    [InlineData("most: 5", 5, null)]
    [InlineData("\nmost: 1", 1, "2: 'most': is too small")]
    [InlineData("mots: 1", 9, "1: unknown field 'mots'")]
    public void An_override_replaces_single_keys_and_takes_the_blame(string? text, int most, string? fault)
    {
        using var content = new ScratchContent();
        var report = new ContentReport();
        string own = text is null ? "missing.yaml" : content.Write("../data/settings.yaml", text);

        var limits = SettingsFile.Load<Limits>(content.Write("settings.yaml", "least: 2\nmost: 9"), own, report);

        Assert.Equal((2, most), (limits.least, limits.most));
        Assert.Equal(fault is null ? null : $"{own}:{fault}", report.faults.SingleOrDefault());
    }
}
