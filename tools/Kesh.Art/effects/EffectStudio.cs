/*
 * Renders the effects of the seven lists and saves each strip under its effect's name, so a
 * repeated name would mean a repeated path.
 */
namespace Kesh.Art;

sealed class EffectStudio : Studio
{
    public override string name => "effects";

    public override void Produce()
    {
        Effect[] effects =
        [
            .. ProjectileEffects.all, .. ImpactEffects.all, .. StrikeEffects.all, .. AreaEffects.all,
            .. BlessingEffects.all, .. AuraEffects.all, .. GroundEffects.all,
        ];
        foreach (Effect effect in effects) Save($"sprites/effects/{effect.name}.png", effect.Strip());
    }
}
