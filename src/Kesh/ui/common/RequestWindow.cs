namespace Kesh;

/// <summary>Another player's request. It stays on screen until the server has had the answer.</summary>
public abstract class RequestWindow(string title, Placement placement) : UIWindow(title, placement)
{
    const int width = 280;

    /// <summary>Who asks; empty while nobody does.</summary>
    protected abstract string sender { get; }

    /// <summary>The rest of the sentence that begins with the sender's name.</summary>
    protected abstract string request { get; }

    protected override bool MayShow => world.localPlayer is not null && sender != "";

    protected override bool OpensItself => true;

    protected abstract void Accept();

    protected abstract void Decline();

    protected override Widget Build() => Column(
        Label(() => sender, name => $"<b>{Markup.Literal(name)}</b> {request}").Wrapped(width).Named("message"),
        Row(Button("Accept", Accept).Primary().Grow(), Button("Decline", Decline).Grow())).Wide(width);
}
