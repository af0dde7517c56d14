namespace Morvane;

/// <summary>The look of modal dialogs.</summary>
public sealed class ModalConfig : DataAsset
{
    public Template modalWindowTemplate = null!;

    /// <summary>The background of the last of several buttons.</summary>
    public Sprite buttonGreen = null!;

    /// <summary>The background of every other button.</summary>
    public Sprite buttonBlue = null!;

    public override void Validate(ContentReport report) =>
        report.Require(
            modalWindowTemplate.Root.Find<ModalWindow>() is not null,
            "the template's root needs a ModalWindow"
        );
}

public sealed class ModalInstaller : AssetInstaller
{
    public ModalConfig modalConfig = null!;

    public override void InstallBindings(Container container)
    {
        container.Bind<ModalService>();
        container.BindInstance(modalConfig);
    }
}
