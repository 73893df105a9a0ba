/*
 * Lets a player in the game change the account's password. The button needs a new password and
 * player.canUseThis(), and Change runs only once the confirmation is accepted. Both fields are
 * emptied after sending and whenever the window hides, so no password lingers in them.
 */
namespace Kesh;

public sealed class UIChangePass() : PlayerWindow("Change password", Anchor.Centre)
{
    const int longestNewPassword = 16;

    TextField currentPass = null!, newPass = null!;

    protected override Widget Build()
    {
        currentPass = PasswordField("", UILogin.longestEntry).Named("current");
        newPass = PasswordField($"Up to {longestNewPassword} characters", longestNewPassword).Named("new");
        return Column(
            Label("Current password").Muted(), currentPass,
            Label("New password").Muted(), newPass,
            Label("If the current password is wrong, nothing changes.").Small().Muted().Wrapped(),
            Button("Change", () => ui.confirmation.Show("Do you really want to CHANGE password <b></b>?", Change))
                .Primary().EnabledWhen(() => newPass.text != "" && player.canUseThis())).Wide(280);
    }

    protected override void OnShown() => currentPass.Focus();

    protected override void OnHidden() => EmptyFields();

    void Change()
    {
        // The new password goes first and the current one second, the reverse of their order on
        // screen.
        player.Send.CmdChangePass(newPass.text, currentPass.text);
        EmptyFields();
    }

    void EmptyFields() => currentPass.text = newPass.text = "";
}
