/*
 * Adds the item mall, the daily reward and its chest to the menu that AddHud sets up; window and
 * chest share one DailyRewardsHelper, which LocalPlayerBegin_ resets.
 */
namespace Kesh;

static partial class Features
{
    static void AddEconomy(Interface ui)
    {
        var rewards = new DailyRewardsHelper();
        UIShortcuts menu = ui.Get<UIShortcuts>();
        menu.Offer("mall", "Item Mall", ui.Add(new UIItemMall()));
        menu.Offer("daily-reward", "Daily Reward", ui.Add(rewards));
        ui.Add(new UIDailyChest(rewards));
        ui.client.world.hooks.player.LocalPlayerBegin_ += rewards.StartAfresh;
    }
}
