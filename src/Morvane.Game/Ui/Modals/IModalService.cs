namespace Morvane;

/// <summary>Puts dialogs in front of everything else. When one closes, the one below comes back.</summary>
public interface IModalService
{
    void ShowModal(ModalWindowParams modalWindowParams);

    void ShowModal(string header, string content);

    void CloseAllModals();

    void CloseLastModal();
}
