/*
 * Names the conversions TextUtility.ToCase can apply; Raw leaves the text unchanged.
 */
namespace Sandrake.Localization;

public enum TextCaseFormat
{
    Raw = 0,
    UpperCase = 1,
    LowerCase = 2,
    SentenceCase = 3,
    TitleCase = 4,
}
