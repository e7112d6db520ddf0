/*
 * Lists six message formats, numbered from Notice, 0, to DecisionAd, 5.
 */
namespace UI.Messages;

public enum MessageFormat
{
    Notice,
    Confirm,
    Decision,
    ResourceConfirm,
    Extra,
    DecisionAd,
}
