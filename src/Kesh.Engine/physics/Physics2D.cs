/*
 * Files bodies and triggers in two spatial hashes and turns their movement into enter, stay and
 * exit calls. Place refiles a collider at once, so area queries see its new position, and queues
 * it for Step. Step settles the contacts of the queued colliders, adds the stays and then delivers
 * the reports in order. A contact stands in the lists of both its body and its trigger, and
 * JoinIfTouching and Separate change the two together. Remove ends contacts immediately, but the
 * exits wait in the reports until Step delivers them.
 */
namespace Kesh.Engine;

/// <summary>
/// Finds bodies in an area and reports what enters and leaves triggers. Only what moved is looked at.
/// </summary>
public sealed class Physics2D(ILogger log)
{
    readonly SpatialHash<Body> bodies = new();
    readonly SpatialHash<Trigger> triggers = new();
    readonly List<Collider2D> moved = [];
    readonly List<Trigger> occupied = [];
    readonly List<Body> nearBodies = [];
    readonly List<Trigger> nearTriggers = [];
    readonly List<Report> reports = [];

    enum Contact { Enter, Stay, Exit }

    readonly record struct Report(Contact contact, Body body, Trigger trigger);

    /// <summary>Fills the list with the bodies that overlap the box.</summary>
    public void OverlapBox(Bounds box, List<Body> found) => bodies.Query(box, found);

    /// <summary>Fills the list with the bodies that overlap the circle.</summary>
    public void OverlapCircle(Vector2 center, float radius, List<Body> found)
    {
        // The square around the circle also finds bodies near its corners, so the loop below moves
        // the true hits to the front and cuts off the rest.
        bodies.Query(Bounds.Around(center, new Vector2(2 * radius)), found);
        int kept = 0;
        for (int i = 0; i < found.Count; i++)
            if (found[i].bounds.OverlapsCircle(center, radius)) found[kept++] = found[i];
        found.RemoveRange(kept, found.Count - kept);
    }

    internal void Place(Collider2D collider)
    {
        // This comes before the check of the flag, because a second move in the same tick must
        // still update the cells, though the collider is queued only once.
        Register(collider, CellRange.Of(collider.bounds));
        if (collider.moved) return;
        collider.moved = true;
        moved.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        Register(collider, CellRange.none);
        // Separate shortens the list that is being emptied, so these loops take the last contact
        // until none is left.
        if (collider is Body body)
            while (body.contacts.Count > 0) Separate(body, body.contacts[^1]);
        else if (collider is Trigger trigger)
            while (trigger.contacts.Count > 0) Separate(trigger.contacts[^1], trigger);
    }

    // Contacts are settled first and reported afterwards, so a listener is free to move or destroy things.
    internal void Step()
    {
        foreach (Collider2D collider in moved)
        {
            collider.moved = false;
            if (collider.destroyed) continue;
            if (collider is Body body) UpdateContacts(body);
            else UpdateContacts((Trigger)collider);
        }
        moved.Clear();
        NoteStays();
        // The count is read anew on every turn, so exits caused by a listener that destroys
        // something are still delivered in this loop.
        for (int i = 0; i < reports.Count; i++) Deliver(reports[i]);
        reports.Clear();
    }

    void Register(Collider2D collider, CellRange cells)
    {
        if (collider is Body body) bodies.Move(body, cells);
        else triggers.Move((Trigger)collider, cells);
    }

    void UpdateContacts(Body body)
    {
        // Runs backwards because Separate removes the entry at hand, and the ones after it have
        // already been checked.
        for (int i = body.contacts.Count - 1; i >= 0; i--)
            if (!body.contacts[i].Touches(body)) Separate(body, body.contacts[i]);
        triggers.Query(body.bounds, nearTriggers);
        foreach (Trigger trigger in nearTriggers) JoinIfTouching(body, trigger);
    }

    void UpdateContacts(Trigger trigger)
    {
        for (int i = trigger.contacts.Count - 1; i >= 0; i--)
            if (!trigger.Touches(trigger.contacts[i])) Separate(trigger.contacts[i], trigger);
        bodies.Query(trigger.bounds, nearBodies);
        foreach (Body body in nearBodies) JoinIfTouching(body, trigger);
    }

    void JoinIfTouching(Body body, Trigger trigger)
    {
        // When a body and a trigger have both moved, the pair comes up twice; the search of the
        // contacts keeps it from being joined and reported again.
        if (!trigger.Touches(body) || body.contacts.Contains(trigger)) return;
        body.contacts.Add(trigger);
        trigger.contacts.Add(body);
        reports.Add(new Report(Contact.Enter, body, trigger));
        // The flag keeps a trigger from being listed twice, which would double its stays.
        if (!trigger.reportsStay || trigger.occupied) return;
        trigger.occupied = true;
        occupied.Add(trigger);
    }

    void Separate(Body body, Trigger trigger)
    {
        body.contacts.Remove(trigger);
        trigger.contacts.Remove(body);
        reports.Add(new Report(Contact.Exit, body, trigger));
    }

    /// <summary>
    /// Runs once the contacts are settled, so a body that has just entered gets its stay in the
    /// same step, after the enter. Emptied triggers leave the list and lose their flag, so a later
    /// contact can list them again.
    /// </summary>
    void NoteStays()
    {
        int kept = 0;
        for (int i = 0; i < occupied.Count; i++)
        {
            Trigger trigger = occupied[i];
            trigger.occupied = trigger.contacts.Count > 0;
            if (trigger.occupied) occupied[kept++] = trigger;
            foreach (Body body in trigger.contacts) reports.Add(new Report(Contact.Stay, body, trigger));
        }
        occupied.RemoveRange(kept, occupied.Count - kept);
    }

    void Deliver(Report report)
    {
        (Contact contact, Body body, Trigger trigger) = report;
        // An earlier listener may have destroyed either side. Nothing is delivered for a destroyed
        // body, while a destroyed trigger still has its exits delivered.
        if (body.destroyed || (trigger.destroyed && contact != Contact.Exit)) return;
        // A listener that throws costs only its own report: if the owner fails, the trigger's
        // method is skipped, and the next report goes ahead.
        try
        {
            switch (contact)
            {
                case Contact.Enter:
                    body.owner?.OnTriggerEnter(trigger);
                    trigger.OnEnter(body);
                    break;
                case Contact.Stay:
                    trigger.OnStay(body);
                    break;
                case Contact.Exit:
                    body.owner?.OnTriggerExit(trigger);
                    trigger.OnExit(body);
                    break;
            }
        }
        catch (Exception error)
        {
            log.LogError(error, "the contact of {Body} with {Trigger} failed", body.name, trigger.name);
        }
    }
}
