/*
 * Checks rules that cut across the kinds of shipped content: template classes in use, pictures and
 * tooltips. The first two tests compare the library with the assembly's types and with the image
 * files on disk. The tooltip test needs a realm with a player in it, because items and quests word
 * their tooltips for a world or a player. A new template is covered without a change here.
 */
using System.Security.Cryptography;

namespace Kesh.Tests;

/// <summary>What holds for the shipped templates of every kind.</summary>
[Trait("Content", "Shipped")]
public class CatalogueTests
{
    static GameContent content => TestContent.shipped;

    [Fact]
    public void Every_kind_of_template_is_used_but_the_one_that_does_nothing()
    {
        // GetType gives the exact class, so a template of a derived class does not count as a use
        // of its parent.
        var used = content.library.All<ScriptableObjectNonAlloc>().Select(template => template.GetType());
        var kinds = typeof(GameContent).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ScriptableObjectNonAlloc)) && !type.IsAbstract);

        // Fails both when another class goes unused and when a template starts to use AreaDamage.
        Assert.Equal([typeof(AreaDamage)], kinds.Except(used));
    }

    [Fact]
    public void Every_item_skill_and_creature_has_a_picture_like_no_other()
    {
        // What a scroll conjures is a wild monster that does not come back, and looks the part.
        (string name, Sprite? picture)[] portrayed =
        [
            .. content.items.Values.Select(item => (item.name, item.image)),
            .. content.items.Values.OfType<EquipmentItem>().Where(gear => gear is not AmmoItem)
                .Select(gear => ($"{gear.name}, worn", gear.Animacao)),
            .. content.skills.Values.Select(skill => (skill.name, skill.image)),
            .. content.library.All<EntityTemplate>()
                .Where(kind => kind is MonsterTemplate { respawn: true } or SummonableTemplate)
                .Select(kind => (kind.name, kind.sprite)),
        ];

        // Has to come before the fingerprints, which read the picture's path and would throw on
        // null.
        Assert.DoesNotContain(portrayed, entry => entry.picture is null);
        // Compares what is in the files, so a copy under another name counts as the same picture.
        // An item's icon must differ from its worn look too.
        Assert.All(portrayed.GroupBy(entry => Fingerprint(entry.picture!)), alike => Assert.Single(alike));
    }

    [Fact]
    public void No_tooltip_is_empty_or_shows_a_placeholder()
    {
        using var realm = new TestRealm(content: content);
        Player ann = realm.Join("Ann").Player;
        string[] tooltips =
        [
            .. content.items.Values.Select(item => new ItemSlot(new Item(item), 1).ToolTip(ann.world)),
            .. content.skills.Values.Select(skill => skill.ToolTip(skill.maxLevel, showRequirements: true)),
            .. content.quests.Values.Select(quest => new Quest(quest).ToolTip(ann)),
        ];

        // At least 20 characters and no brace, since a brace would be a placeholder left unfilled.
        // Line breaks are let through.
        Assert.All(tooltips, text => Assert.Matches("^[^{}]{20,}$", text));
    }

    static string Fingerprint(Sprite picture) =>
        Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(content.folder, picture.path))));
}
