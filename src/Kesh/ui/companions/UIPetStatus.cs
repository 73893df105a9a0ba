/*
 * Shows the active pet's name, level, health and experience, with buttons for its orders. The
 * panel may show only while there is a pet, and the labels and bars read that pet afresh through
 * functions. Clicks go through WhilePetIsOut, which asks again before anything is sent to the
 * server.
 */
namespace Kesh;

/// <summary>How the pet is doing, and its orders. A click on the frame targets it.</summary>
public sealed class UIPetStatus() : PlayerPanel(new Placement(Anchor.TopLeft, y: 120))
{
    protected override bool MayShow => world.localPlayer?.activePet is not null;

    /// <summary>
    /// Relies on MayShow being true; code that can run at another time must check that first.
    /// </summary>
    Pet pet => player.activePet!;

    protected override Widget Build() => Plate(Column(
            Row(Label(() => pet.name).Small().Bold().Grow().Named("name"),
                Label(() => pet.level, level => $"Lv.{level}").Small().Coloured(Theme.gold).Named("level")),
            Bar(BarKind.Health, () => pet.HealthPercent()).High(10).Named("health")
                .WithTooltip(() => $"Health: {pet.health} / {pet.healthMax}").OnClick(Target),
            Bar(BarKind.Experience, () => pet.ExperiencePercent()).High(8).Named("experience")
                .WithTooltip(() => $"Experience: {pet.experience} / {pet.experienceMax}").OnClick(Target),
            Row(Switch("Attack", "Attacks whatever you hit.", () => pet.autoAttack,
                    on => pet.Send.CmdSetAutoAttack(on)),
                Switch("Defend", "Attacks whoever hits you.", () => pet.defendOwner,
                    on => pet.Send.CmdSetDefendOwner(on)),
                Order(Label("Dismiss"), "Returns the pet to its item.", Unsummon).Named("Dismiss")).Spaced(2))
        .Spaced(2)).Padded(8, 6).Wide(204).OnClick(Target);

    /// <summary>
    /// The state is read from the pet and no copy is kept here. A click sends the opposite of what
    /// isOn says at that moment, and the bold caption and button style follow once the pet's own
    /// value has changed.
    /// </summary>
    Widget Switch(string caption, string hint, Func<bool> isOn, Action<bool> set) =>
        Order(Label(isOn, on => on ? $"<b>{caption}</b>" : caption), hint, () => set(!isOn()))
            .Bind(isOn, (button, on) => button.Styled(on ? "primary" : "button")).Named(caption);

    /// <summary>
    /// Wraps give in the check for a pet, so an order added through here needs none of its own.
    /// </summary>
    PushButton Order(TextLabel caption, string hint, Action give) =>
        Button(caption.Small(), () => WhilePetIsOut(give)).Padded(0, 0).With(button => button.MinHeight = 24)
            .Wide(61).WithTooltip(hint);

    void Target() => WhilePetIsOut(() => player.Send.CmdSetTarget(pet));

    void Unsummon()
    {
        // CanUnsummonPet is asked at the click, since the button stays enabled and does nothing
        // when the answer is no.
        if (player.CanUnsummonPet()) player.Send.CmdPetUnsummon();
    }

    // A click can come in the very frame in which the pet has gone.
    void WhilePetIsOut(Action act)
    {
        if (MayShow) act();
    }
}
