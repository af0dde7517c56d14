namespace Morvane;

/// <summary>Looks weapons up in the catalogue, and fits and upgrades those of cars.</summary>
public sealed class WeaponsService(Contexts contexts, WeaponsConfig config, RandomSource random)
{
    private readonly List<Weapon> _weapons = [];
    private readonly List<WeaponLevels> _offeredChains = [];

    public WeaponLevels? GetWeaponLevelsForWeapon(Weapon weapon) => Locate(weapon).Chain;

    public WeaponSlot? GetWeaponSlotForWeapon(Weapon weapon) => Locate(weapon).Slot;

    /// <summary>Gives a new car its slots, and orders the first level of each chain fitted.</summary>
    public void AddEquippedWeapons(GameEntity entity, List<WeaponLevels> chains)
    {
        foreach (var chain in chains)
            Equip(entity, chain.list[0]);
        entity.AddEquippedWeapons([]);
    }

    /// <summary>Orders a weapon fitted to a car, in place of whatever is in its slot.</summary>
    public void Equip(GameEntity car, Weapon weapon)
    {
        var weaponEntity = weapon.CreateForOwner(contexts, car, weapon.level);
        contexts.game.CreateEntity().AddEquipWeaponCommand(car.id.value, weaponEntity.id.value);
    }

    /// <summary>Fits a weapon to the player's car.</summary>
    public void UpgradeToWeapon(Weapon weapon)
    {
        if (contexts.game.playerEntity is { } player)
            Equip(player, weapon);
    }

    /// <summary>
    /// Raises a car's first weapon to the element <paramref name="level"/> of its chain. One that an
    /// upgrade box has already taken that far stays as it is.
    /// </summary>
    public void UpgradeWeaponForEntity(GameEntity owner, int level)
    {
        if (
            GetEquippedWeapons(owner) is not [var present, ..]
            || GetWeaponLevelsForWeapon(present) is not { } chain
        )
            return;

        var index = Math.Min(level, chain.list.Count - 1);
        if (index > chain.list.IndexOf(present))
            Equip(owner, chain.list[index]);
    }

    /// <summary>One weapon per filled slot. The list is reused by the next query.</summary>
    public List<Weapon> GetPlayerEquippedWeapons() => GetEquippedWeapons(contexts.game.playerEntity);

    /// <summary>Draws from the next levels of a car's weapons and the first levels that fit its empty slots.</summary>
    public List<Weapon> GetRandomCarUpgrades(GameEntity car, int count)
    {
        var candidates = GetUpgradeCandidates(car);
        var result = new List<Weapon>(count);
        while (result.Count < count && candidates.Count > 0)
        {
            var index = random.Range(0, candidates.Count);
            result.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return result;
    }

    /// <summary>The entity of an enemy's weapon, or of the weapon that a car has carried longest.</summary>
    public GameEntity? GetWeapon(GameEntity owner)
    {
        if (owner.hasEquippedWeapon)
            return owner.equippedWeapon.value;
        if (owner.hasWeapons)
            return owner.weapons.weapons.Find(weapon => weapon.isEquipped);
        if (owner.hasEquippedWeapons && owner.equippedWeapons.value.Count > 0)
            return contexts.game.GetEntityWithId(owner.equippedWeapons.value.Values.Min());
        return null;
    }

    private List<Weapon> GetEquippedWeapons(GameEntity? car)
    {
        _weapons.Clear();
        if (car is not { hasEquippedWeapons: true })
            return _weapons;

        foreach (var id in car.equippedWeapons.value.Values)
        {
            if (contexts.game.GetEntityWithId(id) is { hasWeapon: true } weaponEntity)
                _weapons.Add(weaponEntity.weapon.value);
        }

        return _weapons;
    }

    private List<Weapon> GetUpgradeCandidates(GameEntity car)
    {
        List<Weapon> candidates = [];
        _offeredChains.Clear();
        foreach (var weapon in GetEquippedWeapons(car))
        {
            if (GetWeaponLevelsForWeapon(weapon) is not { } chain || chain.list[^1] == weapon)
                continue;

            candidates.Add(chain.list[chain.list.IndexOf(weapon) + 1]);
            _offeredChains.Add(chain);
        }

        var freeSlots = config.slotWeaponPools.Where(pool =>
            !car.equippedWeapons.value.ContainsKey(pool.slot)
        );
        var newChains = freeSlots
            .SelectMany(pool => pool.pool)
            .Where(chain => !_offeredChains.Contains(chain));
        candidates.AddRange(newChains.Select(chain => chain.list[0]));
        return candidates;
    }

    private (WeaponSlot? Slot, WeaponLevels? Chain) Locate(Weapon weapon)
    {
        foreach (var slotPool in config.slotWeaponPools)
        {
            foreach (var chain in slotPool.pool)
            {
                if (chain.list.Contains(weapon))
                    return (slotPool.slot, chain);
            }
        }

        return default;
    }
}
