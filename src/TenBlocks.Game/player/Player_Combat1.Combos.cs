/*
 * Turns key presses into punch and kick chains and ground blows on the animator. In each chain a
 * flag marks the step the next press may play, and a delayed Invoke returns to step one when no
 * press follows in time. Start has to set p_One and one first, or no press matches a step. The two
 * chains keep separate flags but share isPlayerReacting.
 */
namespace TenBlocks.Game;

public sealed partial class Player_Combat1
{
    /// <summary>V: the three-step punch; each step must come before the previous step's timer runs out.</summary>
    public void Punch()
    {
        if (!Input.GetKeyDown(KeyCode.V) || p_wait) return;
        isPlayerReacting = true;
        if (p_One)
        {
            anim.SetTrigger("punch");
            StartCoroutine(ResetTrigger("punch"));
            p_One = false;
            p_Two = true;
            Invoke(nameof(P_One), 0.3f);
        }
        else if (p_Two)
        {
            // Left running, step one's 0.3 s reset would fire during step two and raise p_One
            // again, so the next press would restart the chain instead of reaching step three.
            CancelInvoke(nameof(P_One));
            anim.SetBool(punch1bool, true);
            p_Two = false;
            p_Three = true;
            Invoke(nameof(P_Two), 0.4f);
        }
        else if (p_Three)
        {
            anim.SetBool(punch2bool, true);
            CancelInvoke(nameof(P_Two));
            p_Three = false;
            // All three step flags are now down; p_wait turns presses away until P_Three reopens
            // the chain 0.6 s later.
            p_wait = true;
            Invoke(nameof(P_Three), 0.6f);
        }
    }

    /// <summary>
    /// Ends a chain left at step one, which used only a trigger, so there is no animator bool to
    /// clear.
    /// </summary>
    public void P_One()
    {
        isPlayerReacting = false;
        p_One = true;
        p_Two = false;
    }

    public void P_Two()
    {
        p_Three = false;
        p_One = true;
        anim.SetBool(punch1bool, false);
        isPlayerReacting = false;
    }

    public void P_Three()
    {
        p_wait = false;
        p_One = true;
        anim.SetBool(punch1bool, false);
        anim.SetBool(punch2bool, false);
        isPlayerReacting = false;
    }

    /// <summary>K: the three-step kick; the second and third steps also wait for the kick states to be reached.</summary>
    public void Kick()
    {
        if (!Input.GetKeyDown(KeyCode.K) || wait) return;
        isPlayerReacting = true;
        if (one)
        {
            anim.SetTrigger("kick");
            StartCoroutine(ResetTrigger("kick"));
            one = false;
            two = true;
            Invoke(nameof(One), 0.6f);
        }
        else if (two && stateInfo.IsName("Kick1"))
        {
            // A press made before stateInfo shows Kick1 matches no branch: it neither advances the
            // chain nor extends the 0.6 s timer.
            CancelInvoke(nameof(One));
            anim.SetBool(kickbol1, true);
            two = false;
            three = true;
            Invoke(nameof(Two), 0.8f);
        }
        else if (three && stateInfo.IsName("Kick2"))
        {
            anim.SetBool(kickbol2, true);
            CancelInvoke(nameof(Two));
            three = false;
            wait = true;
            Invoke(nameof(Three), 0.9f);
        }
    }

    public void One()
    {
        isPlayerReacting = false;
        one = true;
        two = false;
    }

    public void Two()
    {
        three = false;
        one = true;
        anim.SetBool(kickbol1, false);
        isPlayerReacting = false;
    }

    public void Three()
    {
        wait = false;
        one = true;
        anim.SetBool(kickbol1, false);
        anim.SetBool(kickbol2, false);
        isPlayerReacting = false;
    }

    /// <summary>F strikes the ground once per press; G kicks it on every frame it is held.</summary>
    public void GroundHIts()
    {
        if (Input.GetKeyDown(KeyCode.F))
        {
            isPlayerReacting = true;
            anim.SetTrigger("groundPunch");
            StartCoroutine(ResetTrigger("groundPunch"));
        }
        if (Input.GetKey(KeyCode.G))
        {
            // No timer is started here to lower this flag; SetPlayerReactingFalse or a chain's
            // reset does that.
            isPlayerReacting = true;
            anim.SetTrigger("groundKick");
            StartCoroutine(ResetTrigger("groundKick"));
        }
    }
}
