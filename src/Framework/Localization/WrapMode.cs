/*
 * Names whether wrapping is allowed; an unset value means NotAllowed.
 */
namespace Sandrake.Localization;

public enum WrapMode
{
    NotAllowed = 0,
    Allowed = 1,
}
