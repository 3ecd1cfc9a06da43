/*
 * Describes one language to lookups, number formatting and text layout.
 */
using System.Globalization;

namespace Sandrake.Localization;

public interface ILanguage
{
    string Name { get; }

    string TranslatedName { get; }

    bool RightToLeft { get; }

    CultureInfo CultureInfo { get; }
}
