using Nuzzleby.Engine.Scenes;
using Sandrake.Localization;
using Sandrake.Metadata;
using Sandrake.Native;

namespace Sandrake.Privacy;

/// <summary>The receiver object "core_default_pp_tos_view" that the popup answers through.</summary>
public sealed class PrivacyPolicyViewController : Component, IPrivacyPopupReceiver
{
    public const string ObjectName = "core_default_pp_tos_view";

    public event Action? PopupClosed;

    /// <summary>
    /// Whether a popup shown through this receiver still waits for its answer. It lives on the receiver, an object
    /// of the running game, so a game that closes with the popup up leaves nothing pending to the next one.
    /// </summary>
    public bool IsShowing { get; set; }

    public void NativePopupClosed(string message) => PopupClosed?.Invoke();
}

/// <summary>
/// Asks for the privacy policy and terms (and with them analytics, profiling and age) through the popup. The
/// popup can only be closed by accepting, so every asked type comes back Granted.
/// </summary>
public sealed class PrivacyPolicyView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.PrivacyPolicy | ConsentType.Analytics | ConsentType.Profiling | ConsentType.Over16YearsOld;

    public async Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> consentsStates)
    {
        if (NativeProxyUtility.GetNativeProxy<PrivacyPolicyViewController>(PrivacyPolicyViewController.ObjectName) is { IsShowing: true })
            return ConsentViewResult.Failure("Can't show multiple consent screens at once");
        if (DevicePlatform.Current.PrivacyPopup is not { } popup)
            return ConsentViewResult.Failure("There is no privacy popup on this platform.");
        var completion = new TaskCompletionSource<bool>();
        var controller = NativeProxyUtility.GetOrAddNativeProxy<PrivacyPolicyViewController>(PrivacyPolicyViewController.ObjectName);
        controller.IsShowing = true;
        void Closed()
        {
            controller.PopupClosed -= Closed;
            NativeProxyUtility.RemoveNativeProxy<PrivacyPolicyViewController>(PrivacyPolicyViewController.ObjectName);
            completion.TrySetResult(true);
        }
        controller.PopupClosed += Closed;
        try
        {
            var metadata = Core.GetService<IApplicationMetadataService>();
            var node = Core.Config?.GetDeserializedPropertyTree<PrivacyPolicyViewConfigNode>(PrivacyPolicyViewConfigNode.NodeKey) ?? new();
            popup.Configure(node.pauseEngineWhenDisplayingPopup);
            var localization = Core.GetService<ILocalizationService>();
            if (localization is null && node.useLocalizationModule)
                Log.Error("There is no Localization module in the project. Check your Privacy Policy View Config Node.");
            string Text(string key, string literal) => localization is not null && node.useLocalizationModule ? localization.GetString(key) : literal;
            popup.Show(new PrivacyPopupContent(
                Text(node.popupTitleKey, node.popupTitle),
                Text(node.popupContentKey, node.popupContent),
                Text(node.termsOfServiceButtonLabelKey, node.termsOfServiceButtonLabel),
                Text(node.privacyPolicyButtonLabelKey, node.privacyPolicyButtonLabel),
                Text(node.acknowledgeButtonLabelKey, node.acknowledgeButtonLabel),
                metadata?.GetTermsOfServiceUrl() ?? "",
                metadata?.GetPrivacyPolicyUrl() ?? "",
                Text(node.cancelMessageKey, node.cancelMessage)), controller);
            await completion.Task;
        }
        finally
        {
            controller.IsShowing = false;
        }
        return ConsentViewResult.Success([.. consentsStates.Select(static s => s with { ConsentStatus = ConsentStatus.Granted })]);
    }
}

/// <summary>Passes the advertising-identifier state through: the device decides it, not the user here.</summary>
public sealed class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;

    public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> consentsStates) => Task.FromResult(ConsentViewResult.Success(consentsStates));
}
