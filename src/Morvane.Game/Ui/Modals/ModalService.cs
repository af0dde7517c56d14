/*
 * Stacks dialogs and drives a single window that shows the top one. Showing pushes a dialog and
 * opens the window with it. Closing goes through the window, whose static Closed event comes back
 * to OnClosed, which pops the stack and reopens what lies below. SetRoot has to run before the
 * first dialog is shown.
 */
namespace Morvane;

/// <summary>Keeps the stack of dialogs, and shows its top in the one modal window.</summary>
public sealed class ModalService : IModalService, IDisposable
{
    private readonly ModalConfig _modalConfig;
    private readonly Container _container;
    private readonly Stack<ModalWindowParams> _modalWindowParams = new();
    private ModalWindow? _window;

    public ModalService(ModalConfig modalConfig, Container container)
    {
        _modalConfig = modalConfig;
        _container = container;
        ModalWindow.Closed.Add(OnClosed);
    }

    public bool IsShowing => _modalWindowParams.Count > 0;

    private ModalWindow Window =>
        _window
        ?? throw new InvalidOperationException(
            "Could not show a dialog: no loaded scene has a ModalWindowRoot."
        );

    /// <summary>Makes the window, hidden, under this object.</summary>
    public void SetRoot(SceneObject rootObject)
    {
        _window = rootObject
            .Runtime.Scenes.Instantiate(
                _modalConfig.modalWindowTemplate,
                rootObject.Transform,
                container: _container
            )
            .Require<ModalWindow>();
        _window.Close();
    }

    public void ShowModal(ModalWindowParams modalWindowParams)
    {
        // Read before the push, so that a missing window throws without leaving a dialog on the
        // stack.
        var window = Window;
        _modalWindowParams.Push(modalWindowParams);
        window.Open(modalWindowParams);
    }

    public void ShowModal(string header, string content) =>
        ShowModal(new ModalWindowParams { Header = header, ContentBottom = content });

    public void CloseAllModals()
    {
        // Emptied first, or the closing would bring the next dialog back.
        var closing = _modalWindowParams.ToArray();
        _modalWindowParams.Clear();
        _window?.Close();
        foreach (var dialog in closing)
            dialog.OnClosed?.Invoke();
    }

    public void CloseLastModal() => _window?.Close();

    public void Dispose() => ModalWindow.Closed.Remove(OnClosed);

    private void OnClosed()
    {
        // The stack is empty here when CloseAllModals has cleared it, and that method then runs
        // the callbacks itself, topmost dialog first.
        if (!_modalWindowParams.TryPop(out var closed))
            return;

        if (_modalWindowParams.TryPeek(out var below))
            Window.Open(below);
        // Runs after the dialog below is back, so a dialog that the callback shows lands on top:
        // with A under B, closing B reopens A, and its callback may then open C over A.
        closed.OnClosed?.Invoke();
    }
}
