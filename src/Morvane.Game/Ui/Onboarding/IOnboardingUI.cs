namespace Morvane;

/// <summary>A part of a tutorial's panel that hears when a step shows or hides the panel.</summary>
public interface IOnboardingUI
{
    /// <summary>Only an enabled part is told of a showing; all are told of a hiding.</summary>
    bool IsEnabled();

    void OnShow();

    void OnHide();
}
