using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.ThirdPerson;

/// <summary>
/// The health of a character the package walks: hits lower it, and the first time it reaches nothing the
/// character is dead and says so once. Whoever owns the character listens to <see cref="Damaged"/> and <see cref="Died"/>.
/// </summary>
public sealed class CharacterHealth : Behaviour
{
    public float MaxHealth = 100f;

    public float CurrentHealth;

    public bool IsDead;

    /// <summary>Raised after a hit, with the health it took away.</summary>
    public event Action<float>? Damaged;

    /// <summary>Raised once, when the character dies.</summary>
    public event Action? Died;

    // A copy of a template starts whole, whatever the template was left at.
    protected internal override void OnCreate()
    {
        CurrentHealth = MaxHealth;
        IsDead = false;
    }

    /// <summary>Takes <paramref name="amount"/> off; a dead character, a non-positive or a non-number amount changes nothing.</summary>
    public void TakeDamage(float amount)
    {
        if (IsDead || !(amount > 0f))
            return;
        var lost = MathF.Min(amount, CurrentHealth);
        CurrentHealth -= lost;
        Damaged?.Invoke(lost);
        if (CurrentHealth <= 0f)
            Kill();
    }

    /// <summary>Brings health to 0 and the character down; only the first call is heard.</summary>
    public void Kill()
    {
        CurrentHealth = 0f;
        if (IsDead)
            return;
        IsDead = true;
        Died?.Invoke();
    }
}
