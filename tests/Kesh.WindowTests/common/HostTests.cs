namespace Kesh.WindowTests;

public class HostTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_gives_the_defaults()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        Preferences Open() => new(folder.FullName, new TestLog());
        Preferences first = Open();
        first.SetString("Bob_skillbar_0", "");
        first.SetInt("controls", 2);
        first.Save();
        Assert.Equal((true, 2), (Open().HasKey("Bob_skillbar_0"), Open().GetInt("controls")));

        FileInfo file = Assert.Single(folder.GetFiles());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);
        File.WriteAllText(file.FullName, "{\"controls\": \"2");
        Assert.Equal(7, Open().GetInt("controls", 7));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://example.org/a?b=c&d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_links(string address, bool opens) => Assert.Equal(opens, Links.CanOpen(address));

    [Fact]
    public void Spreading_two_fingers_is_a_pinch()
    {
        var input = new Input();
        input.Post(new InputEvent.Finger(1, TouchPhase.Began, new Point(100, 0)));
        input.Post(new InputEvent.Finger(2, TouchPhase.Began, new Point(200, 0)));
        input.Post(new InputEvent.Finger(1, TouchPhase.Held, new Point(70, 0)));
        while (!input.IsIdle) input.NextFrame();
        Assert.Equal(30, input.GetPinch());
    }
}
