/*
 * Steers a test client through combat, looting and improvement by sending a player's commands.
 * Fight calls Act and lets the realm settle, over and over, until one side is dead; Act makes one
 * move at a time, judged by what the client sees then. Loot and Improve are meant for the time
 * after a fight. As a command shows its effect once the realm has run, loops that read the result
 * have to settle in between.
 */
namespace Kesh.Tests;

/// <summary>Fights as a fair player would. It knows only what its client sees, and acts only through it.</summary>
sealed class Hunter(TestRealm realm, TestClient client)
{
    const float sight = 25, closeQuarters = 2;

    Player me => client.Player;

    /// <summary>The nearest living monster that fits, if any is in sight.</summary>
    public Monster? Nearest(Func<Monster, bool> fits) => client.world.EntitiesInCircle(me.position, sight)
        .OfType<Monster>().Where(monster => monster.IsAlive && fits(monster))
        .MinBy(monster => Vector2.Distance(me.position, monster.position));

    /// <summary>Until one of the two is dead, or the monster is gone.</summary>
    public void Fight(Monster foe)
    {
        // Gives up after 600 seconds of game time, so a fight that neither side can win fails the
        // test instead of hanging it.
        for (double end = me.now + 600; me.IsAlive && foe is { IsAlive: true, destroyed: false }; realm.Settle())
        {
            Assert.True(me.now < end, $"the fight with {foe.name} at {foe.position} does not end");
            Act(foe);
        }
    }

    public void Act(Monster foe)
    {
        // Potions come before the check for casting, so it drinks even in the middle of a cast.
        if (me.HealthPercent() < 0.4) Use(item => item is PotionItem { usageHealth: > 0 });
        if (me.ManaPercent() < 0.15) Use(item => item is PotionItem { usageMana: > 0 });
        if (me.state == State.casting) return;

        // Target, approach and attack each take a call of their own, because the next step depends
        // on the last one having worked. With no skill of use it waits for the next call.
        if (me.target != foe) me.Send.CmdSetTarget(foe);
        else if (!me.CanAttack(foe)) me.WalkTo(foe.position);
        else if (BestSkillAgainst(foe) is { } skill) me.TryUseSkill(skill);
    }

    public void Loot(Monster corpse)
    {
        // Lets the death and its loot arrive at the client before they are looked at.
        realm.Settle();
        if (corpse.destroyed || !corpse.HasLoot()) return;
        me.WalkTo(corpse.position);
        // Also ends if the corpse vanishes or the walk stops short.
        realm.RunUntil(() => corpse.destroyed || !me.IsMoving());
        client.Do(own => own.Send.CmdSetTarget(corpse));
        me.Send.CmdTakeLootGold();
        for (int i = 0; i < corpse.inventory.Count; i++) me.Send.CmdTakeLootItem(i);
        realm.Settle();
    }

    /// <summary>Spends its points, learns what it can, cheapest first, and wears the best that it carries.</summary>
    public void Improve()
    {
        while (me.AttributesSpendable() > 0) client.Do(SpendPoint);
        // The list is made anew after each upgrade, since paying for one may put others out of
        // reach.
        while (me.skills.Where(me.CanUpgradeSkill).OrderBy(skill => skill.upgradeRequiredSkillExperience).ToList()
            is [var cheapest, ..])
            client.Do(own => own.Send.CmdUpgradeSkill(own.GetSkillIndexByName(cheapest.name)));
        while (Use(IsBetterGear)) realm.Settle();
    }

    /// <summary>
    /// Better means a higher minLevel within the same category, or a slot that is empty. At level
    /// 25, gear of level 20 beats gear of level 10; at level 15 it is turned down. Gear with no
    /// minimum level is not considered, and the class needs a slot that the gear fits.
    /// </summary>
    public bool IsBetterGear(ScriptableItem item)
    {
        if (item is not EquipmentItem { minLevel: > 0 } gear || gear.minLevel > me.level) return false;
        ItemSlot worn = me.equipment[Array.FindIndex(me.equipmentInfo, slot => gear.Fits(slot.requiredCategory))];
        return worn.amount == 0
            || (worn.item.data is EquipmentItem old && old.category == gear.category && old.minLevel < gear.minLevel);
    }

    // Half go to power, a quarter to resistance, and the rest to what the class lives on.
    static void SpendPoint(Player player)
    {
        // At level 10 power stops at 10 and resistance at 5. What is left goes to intelligence if
        // the class gains ability per level, otherwise to dexterity.
        if (player.power < player.level) player.Send.CmdIncreaseStrength();
        else if (player.resistance < player.level / 2) player.Send.CmdIncreaseResistance();
        else if (player.template._Ability.bonusPerLevel > 0) player.Send.CmdIncreaseIntelligence();
        else player.Send.CmdIncreaseDexterity();
    }

    /// <summary>
    /// Uses the first item that fits and tells whether a command was sent, not whether it worked. A
    /// caller that loops must settle in between, or it finds the same item again.
    /// </summary>
    bool Use(Func<ScriptableItem, bool> fits)
    {
        for (int i = 0; i < me.inventory.Count; i++)
        {
            if (!me.CanUseInventoryItem(i) || !fits(me.inventory[i].item.data)) continue;
            me.Send.CmdUseInventoryItem(i);
            return true;
        }
        return false;
    }

    // The rarer a skill's turn comes, the more it is worth.
    int? BestSkillAgainst(Monster foe) => Enumerable.Range(0, me.skills.Count)
        .Where(i => me.skills[i] is { level: > 0 } skill && me.CastCheckSelf(skill) && IsOfUse(skill, foe))
        .OrderByDescending(i => me.skills[i].cooldown).Cast<int?>().FirstOrDefault();

    bool IsOfUse(Skill skill, Monster foe)
    {
        // Measured from the foe's edge: one 3 units wide is near within 2 + 1.5 = 3.5.
        bool near = Vector2.Distance(me.position, foe.position) < closeQuarters + foe.template.size.X / 2;
        // The first arm that matches decides, so the special kinds stand above the general ones.
        // Buffs that add speed or are already running are passed over. A short-ranged skill is
        // used from afar only by someone who cannot shoot.
        return skill.data switch
        {
            PassiveSkill => false,
            HealSkill => me.HealthPercent() < 0.6,
            FrontAttack or SlashDamageSkill or TrapSkill => near,
            TargetBuffSkill { canBuffEnemies: true } or CloneSkill => true,
            BuffSkill buff => buff.speedBonus.baseValue == 0 && me.GetBuffIndexByName(buff.name) == -1,
            _ => near || skill.castRange > closeQuarters || !CanShoot(),
        };
    }

    /// <summary>
    /// Ignores whether the shot is ready, so a shooter waits for it rather than turn to a
    /// short-ranged skill at a distance.
    /// </summary>
    bool CanShoot() => me.skills.Any(skill =>
        skill is { level: > 0, data: TargetProjectileSkill } && me.CastCheckSelf(skill, checkSkillReady: false));
}
