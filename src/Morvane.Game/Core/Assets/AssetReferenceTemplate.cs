/*
 * Fixes the generic asset reference to templates, giving it a non-generic type.
 */
namespace Morvane;

public sealed class AssetReferenceTemplate(string guid) : PindrelAssetReferenceT<Template>(guid)
{
    public AssetReferenceTemplate()
        : this("") { }
}
