using System.Globalization;
using Sandrake.Localization;

namespace Nuzzleby.Game.Shell.Ui;

public static class LocalizeExtension
{
    /// <summary>Gives a localized text its format arguments and refreshes the label that shows it.</summary>
    public static void UpdateArguments(this LocalizedText localizedText, params object[] args)
    {
        localizedText.BeginBatchEdit();
        for (var i = 0; i < args.Length; i++)
            localizedText.SetRawStringParameter(i, Convert.ToString(args[i], CultureInfo.CurrentCulture) ?? "");
        localizedText.EndBatchEdit();
        localizedText.MarkDirty();
    }
}
