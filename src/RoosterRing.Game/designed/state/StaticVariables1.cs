/*
 * Holds mutable static state that lives as long as the process, so loading another scene does not
 * restore it. Callers read and write the fields directly, with no change notice or locking. Only
 * reset1 puts values back, and only for the fields it names; the others keep their last value
 * until something assigns them again. StaticVariables has its own separate fields and reset, and
 * neither reset touches the other class.
 */
namespace RoosterRing.Game.Designed.State;

/// <summary>
/// Run-wide flags shared by the game scripts. Of these only the attack and gun unlocks and
/// <see cref="enemy1attack"/> are used; the rest keep their initial values for the run.
/// </summary>
public static class StaticVariables1
{
    /// <summary>
    /// Not named in reset1, like the other fields down to isgameplay2, so a value set here carries
    /// over into later fights.
    /// </summary>
    public static bool islevelsUnlocks = false;
    public static bool isGameplay2levelUnlock = false;
    public static bool isGun = false;
    public static bool isCrouch = false;
    public static bool isAttack1 = false;
    public static bool isAttack2 = false;
    public static bool isCharacter2 = false;
    public static bool isCharacter3 = false;
    public static bool ismode1unlocked = false;
    public static bool ismode2unlocked = false;
    public static bool islevellocked = false;
    public static bool isgameplay2 = false;
    public static bool isPessengerEntering = false;
    public static bool isPessengerLeaving = false;
    public static bool isHorseMoving = false;
    public static int LevelCounter = 1;
    public static int levelCounter1 = 1;
    public static bool GameSuccess = false;
    public static bool LevelEnd = false;
    public static bool isHorseAnimatingJumporRearUp = false;
    /// <summary>
    /// Separate from StaticVariables.MaxLevels, which starts at 12; changing one leaves the other
    /// as it was.
    /// </summary>
    public static int MaxLevels = 10;
    public static bool ExitNow = false;
    public static int Score = 0;
    public static bool TargetPoint = false;
    public static int AnimalId = 1;
    public static int Count = 0;
    public static bool healthbar = false;
    public static bool mathclamp = true;
    public static int NoofAnimalsDied = 0;
    public static int shopitems = 0;
    public static int CheetahId = 1;
    public static bool isTouch = false;
    public static bool isTouchScreen = false;
    public static bool LionAttack = false;
    public static bool soundsEnabled = true;
    /// <summary>
    /// reset1 leaves this alone, as it does soundsEnabled above: a true set before the reset is
    /// still true after it.
    /// </summary>
    public static bool game_Pause = false;
    public static int CharacterCount = 0;
    public static int Soldier = 0;
    public static int Animals = 0;
    public static int MenCount = 0;
    public static int SoldierCount = 0;
    public static int AnimalCount = 0;
    /// <summary>
    /// C# names are case-sensitive, so this is a different variable from CharacterCount; reset1 has
    /// to clear both.
    /// </summary>
    public static int charactercount = 0;
    public static int animalcount1 = 0;
    public static int soldierscount = 0;
    public static bool person = false;
    public static bool person1 = false;
    public static bool NoSideRotate = false;
    public static bool isStandAnimRunning = false;
    public static int PivotChange = 0;
    public static bool StartWalking = false;
    public static bool SlowDown = false;
    public static bool iscolliding = false;
    /// <summary>
    /// Starts at 1, while the similarly named Parkingscounter starts at 0; reset1 keeps that
    /// difference.
    /// </summary>
    public static int parkingcounter = 1;
    public static int runtimechildoffon = 0;
    public static int countforlevel = 0;
    public static int Parkingscounter = 0;
    /// <summary>
    /// Survives reset1, as do selectedBus and the ten star fields, whereas coincount and
    /// collisioncount go back to 0.
    /// </summary>
    public static int selectedRooster = 0;
    public static int coincount = 0;
    public static int collisioncount = 0;
    public static int selectedBus = 0;
    public static int level1star = 0;
    public static int level2star = 0;
    public static int level3star = 0;
    public static int level4star = 0;
    public static int level5star = 0;
    public static int level6star = 0;
    public static int level7star = 0;
    public static int level8star = 0;
    public static int level9star = 0;
    public static int level10star = 0;
    public static int locks = 0;
    public static bool animrunning = false;
    public static bool iscomplete = false;
    public static bool failed = false;
    public static bool enemy1attack = false;

    /// <summary>Clears the per-fight flags; the unlocks and counters without a reset value stay.</summary>
    public static void reset1()
    {
        // The values assigned from here on repeat the field initializers, so a changed initializer
        // needs the same change here, and a new per-fight field needs its own line.
        isPessengerEntering = false;
        isPessengerLeaving = false;
        isHorseMoving = false;
        GameSuccess = false;
        LevelEnd = false;
        isHorseAnimatingJumporRearUp = false;
        ExitNow = false;
        Score = 0;
        TargetPoint = false;
        Count = 0;
        // Goes back to true, not false, because true is its starting value.
        mathclamp = true;
        NoofAnimalsDied = 0;
        shopitems = 0;
        LionAttack = false;
        CharacterCount = 0;
        Soldier = 0;
        Animals = 0;
        MenCount = 0;
        SoldierCount = 0;
        AnimalCount = 0;
        charactercount = 0;
        animalcount1 = 0;
        soldierscount = 0;
        person = false;
        person1 = false;
        NoSideRotate = false;
        isStandAnimRunning = false;
        PivotChange = 0;
        StartWalking = false;
        SlowDown = false;
        iscolliding = false;
        // Goes back to 1, not 0: a count that reached 4 reads 1 after the reset.
        parkingcounter = 1;
        runtimechildoffon = 0;
        countforlevel = 0;
        Parkingscounter = 0;
        coincount = 0;
        collisioncount = 0;
        animrunning = false;
        iscomplete = false;
        failed = false;
        // Without this line, a true left by one fight would still be set when the next begins.
        enemy1attack = false;
    }
}
