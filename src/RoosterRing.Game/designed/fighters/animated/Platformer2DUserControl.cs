/*
 * Reads the controls in the fixed step, sets the fighter's facing from the horizontal axis and
 * passes axis and crouch on to PlatformerCharacter2D.Move, which must sit on the same object.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;

namespace RoosterRing.Game.Designed.Fighters.Animated;

/// <summary>Reads the virtual joystick for the animated fighter and faces it left or right.</summary>
public sealed class Platformer2DUserControl : Script
{
    private PlatformerCharacter2D m_Character = null!;
    private bool m_Jump;

    protected override void Awake() => m_Character = GetComponent<PlatformerCharacter2D>()!;

    protected override void Update()
    {
        if (!m_Jump)
        {
            m_Jump = Input.GetButtonDown("Jump");
        }
    }

    protected override void FixedUpdate()
    {
        var crouch = Input.GetKey(Key.LeftControl);
        // While the character is held the axis counts as 0, so neither branch below turns it, yet
        // Move is still called.
        var h = m_Character.Held ? 0f : Input.GetAxis("Horizontal");
        // Values from 0 up to 0.1 keep the current facing but still reach Move; any negative value
        // turns it to 270.
        if (h >= 0.1f)
        {
            transform.rotation = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
            Debug.Log("90");
        }
        else if (h < 0f)
        {
            transform.rotation = EulerAngles.ToQuaternion(new Vector3(0f, 270f, 0f));
            Debug.Log("270");
        }

        m_Character.Move(h, crouch, false);
        m_Jump = false;
    }
}
