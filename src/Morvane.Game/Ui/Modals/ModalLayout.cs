/*
 * Gathers optional references to the pieces of a dialog, such as its labels, icon, close button
 * and button row, and has no logic; each is nullable, so a reader has to allow for a missing
 * piece.
 */
namespace Morvane;

/// <summary>Names the pieces of a dialog's layout. Unused.</summary>
public sealed class ModalLayout : SceneBehaviour
{
    [Authored]
    public Label? Name { get; set; }

    [Authored]
    public Label? Content { get; set; }

    [Authored]
    public Label? Header { get; set; }

    [Authored]
    public Image? IconImage { get; set; }

    [Authored]
    public Template? ButtonTemplate { get; set; }

    [Authored]
    public Button? CloseButton { get; set; }

    [Authored]
    public SceneObject? ModalPanelObject { get; set; }

    [Authored]
    public Transform? ButtonsPanelTransform { get; set; }
}
