namespace Kesh.WindowTests;

public class StageTests
{
    [Fact]
    public void The_display_fits_the_smallest_window() => TestGame.Play(game =>
    {
        game.window.Resize(GameHost.smallestSize);
        game.window.Wait(1);

        game.window.AssertNothingClipped();
        game.window.AssertHudDoesNotOverlap();
        game.window.Screenshot("smallest");
    });
}
