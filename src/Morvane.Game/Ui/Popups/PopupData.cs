namespace Morvane;

/// <summary>What a popup shows. Its type chooses the layout.</summary>
public abstract record PopupData;

/// <summary>A message with one button.</summary>
public sealed record PopupGeneralInfoData(
    string title,
    string content,
    string buttonText,
    Action? closeCallback
) : PopupData;

/// <summary>A question that is accepted or cancelled.</summary>
public sealed record PopupPromptData(
    string title,
    string content,
    string buttonText,
    Action? acceptCallback,
    Action? cancelCallback
) : PopupData;
