namespace Morvane.Desktop;

/// <summary>What the system tells of one name in a folder.</summary>
/// <param name="Links">How many names the file has, in this folder or any other.</param>
/// <param name="Identity">
/// The node and the device, which tell one folder from another made at its path; null where the system cannot tell.
/// </param>
internal readonly record struct FileFacts(
    int Mode,
    uint Links,
    uint Owner,
    (ulong Node, ulong Device)? Identity,
    long Size,
    bool IsImmutable,
    bool IsAppendOnly
)
{
    // The bits of the mode that tell what the name stands for, and what each kind sets them to.
    private const int TypeBits = 0xF000;
    public const int RegularFile = 0x8000;
    public const int Link = 0xA000;
    public const int Folder = 0x4000;
    private const int Pipe = 0x1000;
    private const int Socket = 0xC000;

    private const int StickyBit = 0x200;

    public bool IsRegularFile => (Mode & TypeBits) == RegularFile;

    public bool IsLink => (Mode & TypeBits) == Link;

    public bool IsFolder => (Mode & TypeBits) == Folder;

    /// <summary>Whether only the owner of a file in this folder, or of the folder, may rename or remove it.</summary>
    public bool IsSticky => (Mode & StickyBit) != 0;

    public string Kind =>
        (Mode & TypeBits) switch
        {
            RegularFile => "a file",
            Folder => "a folder",
            Link => "a link",
            Pipe => "a pipe",
            Socket => "a socket",
            _ => "a device",
        };
}
