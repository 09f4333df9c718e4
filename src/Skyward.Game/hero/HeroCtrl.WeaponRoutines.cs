/*
 * Cycles, draws and holsters the hero's own weapons by switching renderers on a hand copy and a
 * holster copy of each. NextWeapon picks weaponState; DrawHolster and JustHolster act on that
 * selection without changing it. Both coroutines hold their flag, canNextWeapon or canDrawHolster,
 * false until their last wait ends.
 */
namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    private static readonly WeaponState[] Kit = [WeaponState.Sword, WeaponState.Bow, WeaponState.Rifle, WeaponState.Pistol];

    /// <summary>Selects the next weapon that has a holster copy (after the pistol: none) and shows it holstered.</summary>
    private IEnumerator NextWeapon()
    {
        if (baseState != BaseState.Base) yield break;
        canNextWeapon = false;
        weaponState = NextAssigned();
        // Goes through the whole kit, so a weapon still in the hand is hidden as well.
        foreach (var kind in Kit)
        {
            Show(HandCopy(kind), false);
            Show(HolsterCopy(kind), kind == weaponState);
        }
        Show(weapons.bow_Quiver, weaponState == WeaponState.Bow);
        yield return new WaitForSeconds(0.3f);
        canNextWeapon = true;
    }

    private WeaponState NextAssigned()
    {
        // With only sword and rifle holsters assigned, Sword skips Bow to Rifle, Rifle gives None,
        // and None starts again at Sword.
        for (var next = weaponState + 1; next <= WeaponState.Pistol; next++)
            if (HolsterCopy(next) is not null) return next;
        return WeaponState.None;
    }

    /// <summary>Takes the selected weapon from its holster into the hand after the draw's delay.</summary>
    private IEnumerator DrawHolster(float delay)
    {
        canDrawHolster = false;
        yield return new WaitForSeconds(delay);
        // Read after the wait, so the weapon selected at this moment is the one drawn.
        Show(HandCopy(weaponState), true);
        Show(HolsterCopy(weaponState), false);
        yield return new WaitForSeconds(2f);
        canDrawHolster = true;
    }

    /// <summary>Every change from Base to another mode puts a drawn weapon away.</summary>
    private void JustHolster()
    {
        if (weaponState == WeaponState.None) return;
        Show(HandCopy(weaponState), false);
        Show(HolsterCopy(weaponState), true);
        // The animator parameter is the enum member's name, so renaming a WeaponState member
        // breaks this link.
        a!.SetBool(weaponState.ToString(), false);
    }

    private GameObject? HandCopy(WeaponState kind) => kind switch
    {
        WeaponState.Sword => weapons.sword_Hand,
        WeaponState.Bow => weapons.bow_Hand,
        WeaponState.Rifle => weapons.rifle_Hand,
        WeaponState.Pistol => weapons.pistol_Hand,
        _ => null,
    };

    private GameObject? HolsterCopy(WeaponState kind) => kind switch
    {
        WeaponState.Sword => weapons.sword_Holster,
        WeaponState.Bow => weapons.bow_Holster,
        WeaponState.Rifle => weapons.rifle_Holster,
        WeaponState.Pistol => weapons.pistol_Holster,
        _ => null,
    };

    private static void Show(GameObject? copy, bool shown)
    {
        if (copy is null) return;
        // Passing true reaches renderers on inactive children too; the objects' own active state
        // is left alone.
        foreach (var renderer in copy.GetComponentsInChildren<Renderer>(true)) renderer.enabled = shown;
    }
}
