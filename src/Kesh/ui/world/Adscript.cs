/*
 * Finds the advertisement that the settings name and shows it when GameOver is called. Build makes
 * the request, and a successful one sets loaded. GameOver clears that flag, so further calls show
 * nothing until another request succeeds.
 */
using Myra.Graphics2D.Brushes;

namespace Kesh;

/// <summary>Stands in for an advertising service: a card from the content, over the whole screen, once a run.</summary>
public sealed class Adscript() : UIPanel(Anchor.Centre)
{
    Advertisement? interstitial;
    bool loaded;

    /// <summary>
    /// Opening is left to GameOver.
    /// </summary>
    protected override bool OpensItself => false;

    protected override Layer layer => Layer.Dialog;

    public void RequestInterstitial()
    {
        // Without a match loaded stays false and GameOver does not show the card, whose lambdas
        // rely on an advertisement being there.
        interstitial = world.content.library.All<Advertisement>()
            .FirstOrDefault(ad => ad.name == world.settings.adUnitId);
        loaded = interstitial is not null;
    }

    public void GameOver()
    {
        if (loaded) Show();
        loaded = false;
    }

    protected override Widget Build()
    {
        RequestInterstitial();
        Widget card = Framed("window", Column(
            Image(Skin.PathOf("logo"), 3),
            Icon(() => interstitial!.image?.path).Sized(96, 96).Centred(),
            Label(() => interstitial!.headline).Bold().TextSize(24).Coloured(Theme.gold).TextCentred(),
            Label(() => interstitial!.text).Wrapped().TextCentred(),
            Button("Close", Hide).Primary().Wide(120).Centred()).Spaced(14).Wide(420)).Padded(32, 32);
        // The backdrop is bound to the host's size, so it still covers the screen after a resize.
        return Layers(card.Centred())
            .With(backdrop => backdrop.Background = new SolidBrush(Theme.ink))
            .Bind(() => ui.host.size, (backdrop, size) => backdrop.Sized(size.X, size.Y));
    }

    protected override void Refresh()
    {
        if (ui.input.KeyDown(Keys.Escape)) Hide();
    }
}
