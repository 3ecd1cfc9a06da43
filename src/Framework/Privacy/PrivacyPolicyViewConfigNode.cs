/*
 * Holds the settings PrivacyPolicyView reads to fill and configure the popup, with a literal and a
 * translation key for each text. When the configuration yields no node, the view creates one, so
 * the initial values below then apply.
 */
using Sandrake.Config;
using Sandrake.Metadata;

namespace Sandrake.Privacy;

/// <summary>The "core.default_pp_screen" node: the popup's texts, their translation keys, and whether it pauses.</summary>
public sealed class PrivacyPolicyViewConfigNode : ConfigNode
{
    public const string NodeKey = "core.default_pp_screen";

    public string? termsOfServiceUrl;
    public string? privacyPolicyUrl;
    public List<LocalizedPrivacyPolicyUrls> localizedUrls = [];
    public int companyIndex;
    public bool pauseEngineWhenDisplayingPopup = true;
    /// <summary>
    /// The view looks up the keys only when this is true and a localization service exists. If it
    /// is true without a service, the view logs an error and shows the literals.
    /// </summary>
    public bool useLocalizationModule = true;
    public string popupTitle = "Important Notice";
    public string popupContent = "I confirm I have read and accept the Privacy Policy and Terms of Service.";
    public string privacyPolicyButtonLabel = "Privacy Policy";
    public string termsOfServiceButtonLabel = "Terms of Service";
    public string acknowledgeButtonLabel = "Accept & Continue";
    public string cancelMessage = "You need to accept the privacy policy first.";
    public string popupTitleKey = "pp_popup_title";
    public string popupContentKey = "pp_popup_contents_both";
    public string privacyPolicyButtonLabelKey = "pp_privacy_policy_button_label";
    public string termsOfServiceButtonLabelKey = "pp_tos_button_label";
    public string acknowledgeButtonLabelKey = "pp_ack_button_label";
    public string cancelMessageKey = "pp_cancel_label";

    public override string Key => NodeKey;
}
