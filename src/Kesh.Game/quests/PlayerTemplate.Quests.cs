/*
 * Holds the skills that a character template offers as quest rewards, one slot for each.
 * Player.TakeRewards grants Nature for a nature quest, and everything from SkillsOf for an element
 * just gained. ValidateTaughtSkills walks the same lists, so an element skill that is missing from
 * SkillsOf would be neither taught nor checked.
 */
namespace Kesh.Game;

// The skills that quests teach.
public sealed partial class PlayerTemplate
{
    /// <summary>
    /// Limits the uncompleted quests only; handing one in frees its place.
    /// </summary>
    public int activeQuestLimit { get; init; } = 10;

    public ScriptableSkill? Nature { get; init; }

    /// <summary>
    /// A slot may stay null: both GrantSkill and the validation pass over it.
    /// </summary>
    public ScriptableSkill? Fireball { get; init; }
    public ScriptableSkill? GreateFireball { get; init; }
    public ScriptableSkill? Burn { get; init; }
    public ScriptableSkill? DragonBreath { get; init; }
    public ScriptableSkill? WaterGun { get; init; }
    public ScriptableSkill? WaterRestore { get; init; }
    public ScriptableSkill? WaterPrision { get; init; }
    public ScriptableSkill? HydroBlast { get; init; }
    public ScriptableSkill? RockThrow { get; init; }
    public ScriptableSkill? EarthArmor { get; init; }
    public ScriptableSkill? TerraPunch { get; init; }
    public ScriptableSkill? EarthQuake { get; init; }
    public ScriptableSkill? ThunderSlash { get; init; }
    public ScriptableSkill? ThunderSpeed { get; init; }
    public ScriptableSkill? ThunderParalize { get; init; }
    public ScriptableSkill? ThunderBolt { get; init; }
    public ScriptableSkill? Windcut { get; init; }
    public ScriptableSkill? WingsRun { get; init; }
    public ScriptableSkill? WindBlast { get; init; }
    public ScriptableSkill? Hurricane { get; init; }

    /// <summary>
    /// The cases must spell the names as Element.all does. Any other name, such as Player.notYet,
    /// gives an empty array, so callers can loop without a test.
    /// </summary>
    public ScriptableSkill?[] SkillsOf(string element) => element switch
    {
        "Fire" => [Fireball, GreateFireball, Burn, DragonBreath],
        "Water" => [WaterGun, WaterRestore, WaterPrision, HydroBlast],
        "Earth" => [RockThrow, EarthArmor, TerraPunch, EarthQuake],
        "Thunder" => [ThunderSlash, ThunderSpeed, ThunderParalize, ThunderBolt],
        "Wind" => [Windcut, WingsRun, WindBlast, Hurricane],
        _ => [],
    };

    // A character is loaded from skillTemplates, so a taught skill that is not found there would be gone at the
    // next login.
    void ValidateTaughtSkills(Action<string> complain)
    {
        void Check(ScriptableSkill? skill, string element)
        {
            if (skill is not null && (skill.elemento != element || !skillTemplates.Contains(skill)))
                complain($"'{skill.name}' must be among the skillTemplates and have the elemento '{element}'");
        }

        // The nature skill belongs to no element, so the loop below would not reach it.
        Check(Nature, "");
        foreach (string element in Element.all)
            foreach (ScriptableSkill? skill in SkillsOf(element)) Check(skill, element);
    }
}
