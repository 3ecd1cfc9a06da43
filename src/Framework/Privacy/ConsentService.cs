/*
 * Runs the consent flow from configuration to saved answer. Initialize creates the status
 * controller, merges the configured entries into a sorted list of views, and starts the automatic
 * ask. An ask records the current statuses, shows each matching view in turn, and passes the
 * collected answers to Apply. Apply compares them with the record, stores the differences, saves,
 * and then raises the events. The management screen takes the same path with one view for all five
 * types.
 */
using System.Text;
using Sandrake.Metadata;
using Sandrake.Utility;

namespace Sandrake.Privacy;

/// <summary>Keeps the user's consent answers, asks for missing ones through the configured views, and tells listeners of changes.</summary>
[ServiceIdentifyingType]
public interface IConsentService : ICoreService
{
    /// <summary>Raised once for each type whose status changed, after the new statuses were saved.</summary>
    event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    /// <summary>The status of one single consent type.</summary>
    ConsentStatus GetConsentStatus(ConsentType consentType);

    /// <summary>Writes <paramref name="consentStatus"/> for every single type in the mask, without notice or save.</summary>
    void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus);

    Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType);

    Task<ConsentViewResult> OpenConsentManagementAsync();
}

/// <summary>The consent service over the "consent" node.</summary>
[InitializeAfterServices(typeof(IApplicationMetadataService))]
public sealed class ConsentService : CoreService, IConsentService
{
    const string Name = nameof(ConsentService);

    /// <summary>
    /// Types is the union of the masks configured for the view class; FirstSeen is its place in the
    /// configuration and settles ties in the sorting.
    /// </summary>
    sealed record ViewInfo(Type ViewType, ConsentType Types, int FirstSeen);

    /// <summary>
    /// Sorted by priority in BuildViews; AskForConsentAsync shows the views in this order.
    /// </summary>
    readonly List<ViewInfo> views = [];
    ConsentConfigNode? node;
    /// <summary>
    /// Null when the "consent" node is missing. Status reads then give Unknown, writes do nothing,
    /// and asks return a failure.
    /// </summary>
    ConsentStatusController? controller;
    ViewInfo? managementView;
    /// <summary>
    /// Holds only types whose view class was found, and is the limit AskForConsentAsync checks a
    /// request against.
    /// </summary>
    ConsentType supportedConsentTypes;

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    /// <summary>The automatic ask started at start, for those who wait on it.</summary>
    public Task? AutomaticAsk { get; private set; }

    /// <summary>
    /// The order matters: the automatic ask needs the controller and the finished views, because
    /// its code runs at once up to the first wait that is not yet complete.
    /// </summary>
    protected override void Initialize()
    {
        var config = Core.Config;
        if (config?.GetPropertyTree(ConsentConfigNode.NodeKey) is null)
        {
            Log.ErrorFormat("'{0}' is not set up. This is required for {1} to work.", nameof(ConsentConfigNode), Name);
            return;
        }
        node = config.GetDeserializedPropertyTree<ConsentConfigNode>(ConsentConfigNode.NodeKey);
        controller = new ConsentStatusController(node.consentStatusDataTypeName);
        controller.ConsentStatusChanged += OnControllerChanged;
        BuildViews(node);
        AutomaticAsk = AskAutomatically();
    }

    void BuildViews(ConsentConfigNode config)
    {
        // Entries naming the same view class are merged so that one ask shows it once. Entries for
        // PrivacyPolicy (1) and Analytics (2) with the same view become one ViewInfo with Types 3.
        var byName = new Dictionary<string, ViewInfo>();
        var order = 0;
        foreach (var entry in config.consentTypeViewConfigurations ?? [])
        {
            if (string.IsNullOrEmpty(entry.consentViewTypeName)) continue;
            if (!byName.TryGetValue(entry.consentViewTypeName, out var info))
            {
                var type = ReflectionUtility.GetTypeIncludingFormerNames(entry.consentViewTypeName);
                // An entry whose class is missing or is no IConsentView is skipped, and its types
                // do not become supported through it.
                if (type is null || !typeof(IConsentView).IsAssignableFrom(type))
                {
                    Log.ErrorFormat("{0} consent view type '{1}' not found. Check '{2}'.", Name, entry.consentViewTypeName, nameof(ConsentConfigNode));
                    continue;
                }
                info = new ViewInfo(type, ConsentType.None, order++);
            }
            byName[entry.consentViewTypeName] = info with { Types = info.Types | entry.consentType };
            supportedConsentTypes |= entry.consentType;
        }
        // A view ranks by its highest-priority type. One for Analytics and AdvertisingIdentifier
        // gets index 1 and comes before one for Over16YearsOld alone, index 3. Equal ranks keep
        // the order of the configuration.
        views.AddRange(byName.Values.OrderBy(static v => ConsentTypes.PriorityIndex(v.Types)).ThenBy(static v => v.FirstSeen));
        // The management view is kept out of the list, so an ordinary ask does not show it through
        // this setting. Whether it is an IConsentView is tested when it is opened.
        if (!string.IsNullOrEmpty(config.consentManagementViewTypeName) &&
            ReflectionUtility.GetTypeIncludingFormerNames(config.consentManagementViewTypeName) is { } management)
            managementView = new ViewInfo(management, ConsentType.All, 0);
    }

    /// <summary>
    /// Passes on changes that the controller reports from the device's advertising identifier;
    /// changes made by answers are raised in Apply.
    /// </summary>
    void OnControllerChanged(ConsentType type, ConsentStatus status) => ConsentStatusChanged?.Invoke(type, status);

    /// <summary>
    /// Initialize does not await this task, so failures are caught and logged here instead of being
    /// left in the task.
    /// </summary>
    async Task AskAutomatically()
    {
        try
        {
            Log.InfoFormat("{0} {1}", Name, "AskForConsentAutomatically");
            var configurations = node?.consentTypeViewConfigurations;
            // No list at all means every type, while an empty list gives None and asks nothing.
            var automatic = configurations is null
                ? ConsentType.All
                : configurations.Where(static c => c.askForConsentAutomatically && !string.IsNullOrEmpty(c.consentViewTypeName))
                    .Aggregate(ConsentType.None, static (mask, c) => mask | c.consentType);
            if (controller is null) return;
            // Statuses are read only after the sources are ready; before that, an answered type
            // could still look Unknown and be asked again.
            await controller.WaitForInitialization();
            // Granted and Denied both count as answered. With an automatic mask of 7 and Analytics
            // (2) already granted, 5 is left to ask.
            var mask = ConsentTypes.In(automatic).Where(t => controller.GetConsentStatus(t) == ConsentStatus.Unknown)
                .Aggregate(ConsentType.None, static (m, t) => m | t);
            if (mask != ConsentType.None) await AskForConsentAsync(mask);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.WarningFormat("{0} {1} ended: {2}", Name, "AskForConsentAutomatically", exception.Message);
        }
    }

    /// <summary>
    /// Takes exactly one type, since a mask could cover different statuses; None and combined masks
    /// give Unknown and a warning.
    /// </summary>
    public ConsentStatus GetConsentStatus(ConsentType consentType)
    {
        if (!ConsentTypes.IsSingle(consentType))
        {
            Log.WarningFormat("{0} {1} invalid '{2}'. {1} method does not support '{2}' parameter in form of bitmask.", Name, "GetConsentStatus", "consentType");
            return ConsentStatus.Unknown;
        }
        return controller?.GetConsentStatus(consentType) ?? ConsentStatus.Unknown;
    }

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        foreach (var type in ConsentTypes.In(consentType)) controller?.SetConsentStatus(type, consentStatus);
    }

    public async Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        // Bits outside the five types are dropped first. Asking for 9 when 3 is supported leaves
        // 8, and the whole ask fails before a view is shown.
        var unsupported = consentType & ~supportedConsentTypes & ConsentType.All;
        if (unsupported != ConsentType.None || controller is null)
        {
            Log.ErrorFormat("{0} {1} unable to ask for consent of type '{2}'. Supported consent types are '{3}'. Configure consent views for missing types in '{4}'.",
                Name, "AskForConsentAsync", unsupported == ConsentType.None ? consentType : unsupported, supportedConsentTypes, nameof(ConsentConfigNode));
            return ConsentViewResult.Failure("Unable to ask for consent. Unsupported consent type.");
        }
        await controller.WaitForInitialization();
        // Taken once before the first view. It supplies the statuses shown in every view, and
        // Apply later compares the answers with it.
        var recorded = Record();
        var collected = new List<ConsentState>();
        foreach (var info in views)
        {
            // One shared type is enough, and the view is then shown with all its types: asking for
            // 2 opens a view configured for 3 with both.
            if ((info.Types & consentType) == 0) continue;
            Log.InfoFormat("{0} {1} for type {2} using view {3}.", Name, "AskForConsentAsync", info.Types, info.ViewType.Name);
            if (ReflectionUtility.CreateInstance(info.ViewType) is not IConsentView view)
                return ConsentViewResult.Failure("Configuration error. Invalid consent type for view.");
            // The view must itself support every type configured for it; a view supporting 1 but
            // configured for 3 ends the ask with an error naming type 2.
            if ((view.SupportedConsentTypes & info.Types) != info.Types)
            {
                Log.ErrorFormat("{0} {1} '{2}' does not support consent types '{3}'. Asking for consent type '{4}' failed. Fix configuration in '{5}'.",
                    Name, "AskForConsentAsync", info.ViewType.Name, info.Types & ~view.SupportedConsentTypes, consentType, nameof(ConsentConfigNode));
                return ConsentViewResult.Failure("Configuration error. Invalid consent type for view.");
            }
            var states = ConsentTypes.In(info.Types).Select(t => new ConsentState(t, recorded[t])).ToList();
            var result = await view.Show(states);
            Log.Info(() => Describe(info, result));
            // An error from one view ends the ask. Answers collected from earlier views are not
            // applied, so an ask takes effect only when all its views succeed.
            if (result.Error is not null) return result;
            collected.AddRange(result.ConsentsStates ?? []);
        }
        // Awaited so that the caller gets the result after the save attempt and the events.
        await Apply(collected, recorded);
        return ConsentViewResult.Success(collected);
    }

    static string Describe(ViewInfo info, ConsentViewResult result)
    {
        var text = new StringBuilder(Name).Append(' ').Append("AskForConsentAsync").Append(" for type ").Append(info.Types)
            .Append(" using view ").Append(info.ViewType.Name).Append(". Result is ");
        if (result.Error is not null) return text.Append("an error: '").Append(result.Error).Append("'.").ToString();
        foreach (var state in result.ConsentsStates ?? []) text.Append('\n').Append(state.ConsentType).Append(" : ").Append(state.ConsentStatus);
        return text.ToString();
    }

    /// <summary>
    /// Shows all five types with their recorded statuses and applies the answers only when the view
    /// reports no error. The caller receives the view's own result.
    /// </summary>
    public async Task<ConsentViewResult> OpenConsentManagementAsync()
    {
        if (managementView is null || controller is null) return ConsentViewResult.Failure("Configuration consent view is not configured.");
        var recorded = Record();
        if (ReflectionUtility.CreateInstance(managementView.ViewType) is not IConsentView view)
            return ConsentViewResult.Failure("Configuration consent view is not configured.");
        var result = await view.Show([.. ConsentTypes.Singles.Select(t => new ConsentState(t, recorded[t]))]);
        if (result.Error is null) await Apply(result.ConsentsStates ?? [], recorded);
        return result;
    }

    /// <summary>
    /// Callers must have checked that the controller is not null. The result has an entry for each
    /// single type, so lookups by single type succeed.
    /// </summary>
    Dictionary<ConsentType, ConsentStatus> Record() => ConsentTypes.Singles.ToDictionary(t => t, t => controller!.GetConsentStatus(t));

    /// <summary>Stores every changed status and saves them before anyone hears of the change.</summary>
    async Task Apply(IReadOnlyList<ConsentState> states, Dictionary<ConsentType, ConsentStatus> recorded)
    {
        var changed = new List<ConsentState>();
        foreach (var state in states)
        {
            // An answer for None or for a combined mask is skipped, as statuses are kept per
            // single type.
            if (!ConsentTypes.IsSingle(state.ConsentType)) continue;
            if (recorded.TryGetValue(state.ConsentType, out var old) && old == state.ConsentStatus) continue;
            Log.InfoFormat("{0} {1} consent type '{2}' status changed from '{3}' to '{4}'.", Name, "ApplyConsentStatusChange", state.ConsentType, old, state.ConsentStatus);
            controller!.SetConsentStatus(state.ConsentType, state.ConsentStatus);
            // Updating the record keeps a repeated answer from counting twice: Granted given twice
            // for an Unknown type yields one change.
            recorded[state.ConsentType] = state.ConsentStatus;
            changed.Add(state);
        }
        if (changed.Count == 0) return;
        // A failed save is only logged; the new statuses stay set in the controller and listeners
        // are still told.
        if (!await controller!.Save()) Log.ErrorFormat("{0} could not save the consent statuses; they will be asked again next time.", Name);
        foreach (var state in changed) ConsentStatusChanged?.Invoke(state.ConsentType, state.ConsentStatus);
    }

    /// <summary>
    /// Clearing the supported types makes a later ask for any of the five fail. Both event links
    /// are cut, service to controller and controller to device source, so device changes no longer
    /// reach this service's listeners.
    /// </summary>
    protected override void Deinitialize()
    {
        views.Clear();
        managementView = null;
        supportedConsentTypes = ConsentType.None;
        if (controller is not null)
        {
            controller.ConsentStatusChanged -= OnControllerChanged;
            controller.Detach();
        }
    }
}
