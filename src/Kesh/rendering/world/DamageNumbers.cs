/*
 * Holds the numbers in a queue, oldest first, from Add until Update drops them a lifetime later.
 * Draw changes nothing and works out place and fade from each number's age. All three methods
 * therefore need times from the same clock, and Add needs them in rising order.
 */
namespace Kesh;

/// <summary>The numbers that rise from a blow and fade.</summary>
sealed class DamageNumbers
{
    const float lifetime = 1, fadeTime = 0.35f, rise = 1.3f, aboveTheName = 0.6f;

    // Three digits apart, so that the blows of a party can be told from each other.
    static readonly float[] drifts = [0, 1.2f, -1.2f];

    readonly Queue<Number> numbers = new();
    int shown;

    readonly record struct Number(string text, Vector2 start, float drift, Color colour, int size, double time);

    public void Add(Vector2 at, string markup, DamageType type, bool isMana, double time)
    {
        Color colour = isMana ? Theme.info : type switch
        {
            DamageType.Crit => Theme.gold,
            DamageType.Block => Theme.text,
            _ => Theme.bad,
        };
        string text = Markup.Plain(markup);
        float drift = drifts[shown++ % drifts.Length];
        numbers.Enqueue(new Number(text, at, drift, colour, type == DamageType.Crit ? 24 : 19, time));
    }

    public void Update(double time)
    {
        while (numbers.TryPeek(out Number oldest) && time > oldest.time + lifetime) numbers.Dequeue();
    }

    public void Draw(Canvas canvas)
    {
        foreach (Number number in numbers)
        {
            // Left runs from 1 down to 0, and its square makes the rise fast at first: at half the
            // lifetime, flown is already 0.75.
            float left = 1 - (float)(canvas.time - number.time) / lifetime, flown = 1 - left * left;
            Vector2 point = number.start + new Vector2(number.drift * flown, aboveTheName + rise * flown);
            // Full colour until 0.35 seconds remain, then an even fade, to half at 0.175.
            Color colour = number.colour * MathF.Min(left * lifetime / fadeTime, 1);
            Vector2 pixel = canvas.camera.ToScreen(point);
            canvas.host.fonts.DrawOutlined(canvas.batch, number.text, pixel, colour, number.size);
        }
    }
}
