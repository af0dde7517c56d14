namespace Morvane;

/// <summary>A place on a car that holds one weapon. Only its identity counts.</summary>
public sealed class WeaponSlot : DataAsset;
