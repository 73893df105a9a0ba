namespace Kesh;

public partial class Builder
{
    /// <summary>Tells why an account or character name is not accepted.</summary>
    protected TextLabel NameRule(int maxLength) =>
        Label($"Up to {maxLength} letters, digits and underscores").Small().Coloured(Theme.bad).TextCentred();
}
