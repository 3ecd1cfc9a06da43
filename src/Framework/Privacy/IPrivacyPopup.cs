namespace Sandrake.Privacy;

/// <summary>The texts and addresses of the privacy-policy and terms popup.</summary>
public sealed record PrivacyPopupContent(
    string Title,
    string Description,
    string TermsOfServiceButton,
    string PrivacyPolicyButton,
    string AcknowledgeButton,
    string TermsOfServiceUrl,
    string PrivacyPolicyUrl,
    string CancelMessage);

/// <summary>Receives the popup's answer; the popup can only be closed by accepting.</summary>
public interface IPrivacyPopupReceiver
{
    /// <summary>Called on the main thread when the user accepted; the argument is not used.</summary>
    void NativePopupClosed(string message);
}

/// <summary>
/// The privacy-policy and terms popup, drawn by the host (the game's own UI, or a stand-in). It shows the
/// content, opens the two addresses when their buttons are pressed, shows the cancel message when the user
/// tries to leave without accepting, and tells the receiver once the user accepts.
/// </summary>
public interface IPrivacyPopup
{
    /// <param name="pauseWhileShown">Whether the rest of the application pauses while the popup is up.</param>
    void Configure(bool pauseWhileShown);

    void Show(PrivacyPopupContent content, IPrivacyPopupReceiver receiver);
}

/// <summary>The device's advertising-identifier query.</summary>
public interface IAdvertisingIdProvider
{
    /// <summary>
    /// Asks for the identifier; <paramref name="answer"/> gets the id, whether tracking is allowed, and an error
    /// text (any thread). False when the device cannot be asked.
    /// </summary>
    bool RequestAdvertisingId(Action<string, bool, string> answer);
}
