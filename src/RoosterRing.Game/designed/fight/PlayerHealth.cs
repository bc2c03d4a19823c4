/*
 * Every change goes through AddjustCurrentHealth, which adds a signed amount, clamps the counter
 * and recomputes the bar; Start passes 0 to clamp the scene's values.
 */
using RoosterRing.Engine;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>A whole-number health counter kept within 0..max, with the length of its bar in screen pixels.</summary>
public sealed class PlayerHealth : Script
{
    public static PlayerHealth? instance;
    public int maxHealth = 1;
    public int curHealth = 1;
    public float healthBarLength;

    protected override void Start()
    {
        AddjustCurrentHealth(0);
        healthBarLength = Screen.width / 4;
    }

    public void AddjustCurrentHealth(int adj)
    {
        curHealth += adj;
        if (curHealth < 0)
        {
            curHealth = 0;
        }

        if (curHealth > maxHealth)
        {
            curHealth = maxHealth;
        }

        // Keeps the division below from dividing by zero.
        if (maxHealth <= 0)
        {
            maxHealth = 1;
        }

        // The float cast keeps the fraction: 1 of 2 on an 800 pixel screen gives 0.5 * 200 = 100.
        healthBarLength = curHealth / (float)maxHealth * (Screen.width / 4);
    }
}
