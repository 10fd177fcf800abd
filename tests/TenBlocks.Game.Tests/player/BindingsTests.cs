using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Player;

public class BindingsTests
{
    [Fact]
    public void Rebound_bindings_read_back_as_they_were_written()
    {
        var b = new ActionBindings();
        Assert.True(b.Rebind(FighterAction.Punch, BindingSlot.Key, "P").Accepted);
        Assert.True(b.Rebind(FighterAction.Throw, BindingSlot.Pad, GamepadNames.LT).Accepted); // swaps with crouch

        Assert.True(ActionBindings.TryParse(b.Format(), out var read, out var error), error);
        foreach (var a in FighterActions.All) Assert.Equal(b[a], read[a]);
        Assert.Equal("P", read[FighterAction.Punch].Key);
        Assert.Equal(GamepadNames.RB, read[FighterAction.Crouch].Pad);
    }

    [Fact]
    public void The_left_hand_defaults_leave_a_players_saved_layout_as_it_was()
    {
        var fresh = ActionBindings.Load(SettingsStore.InMemory());
        Assert.Equal(("E", "F"), (fresh[FighterAction.Kick].Key, fresh[FighterAction.Throw].Key));

        // A layout saved under the old defaults keeps kick on K and throw on H.
        var store = SettingsStore.InMemory();
        store.SetString(ActionBindings.SettingKey,
            "Punch=Mouse0,X;Kick=K,Y;StrongAttack=Alpha1,RT;Block=Mouse1,LB;Throw=H,RB;Jump=Space,A;Roll=Q,B;Crouch=C,LT;Sprint=LeftShift,LeftStickClick;Strafe=Tab,RightStickClick");
        var saved = ActionBindings.Load(store);
        Assert.Equal(("K", "H"), (saved[FighterAction.Kick].Key, saved[FighterAction.Throw].Key));
    }

    [Fact]
    public void A_taken_key_or_button_swaps_and_a_kept_one_is_refused()
    {
        var b = new ActionBindings();
        var swap = b.Rebind(FighterAction.Punch, BindingSlot.Key, "E");
        Assert.True(swap.Accepted);
        Assert.Equal(FighterAction.Kick, swap.SwappedWith);
        Assert.Equal("E", b[FighterAction.Punch].Key);
        Assert.Equal("Mouse0", b[FighterAction.Kick].Key);
        Assert.Contains("Kick moved to Left click", swap.Message);

        var before = b.Format();
        foreach (var (action, slot, name) in new[]
        {
            (FighterAction.Jump, BindingSlot.Key, "UpArrow"),           // the arrows always move the fighter
            (FighterAction.Kick, BindingSlot.Key, "W"),                 // kick has a mouse button now, which cannot walk
            (FighterAction.Jump, BindingSlot.Key, "Escape"),            // pauses
            (FighterAction.Jump, BindingSlot.Pad, GamepadNames.Start),  // pauses
            (FighterAction.Jump, BindingSlot.Pad, "Banana"),            // no such button
            (FighterAction.Jump, BindingSlot.Pad, "K"),                 // a key is not a pad button
            (FighterAction.Pause, BindingSlot.Key, "P"),                // pause keeps Escape
        })
        {
            var r = b.Rebind(action, slot, name);
            Assert.False(r.Accepted, $"{action} {slot} {name}");
            Assert.NotEmpty(r.Message);
        }
        Assert.Equal(before, b.Format());

        b.ResetToDefaults();
        Assert.True(b.IsDefault());
    }

    [Fact]
    public void Move_keys_rebind_swap_with_actions_and_directions_and_read_back()
    {
        var b = new ActionBindings();
        Assert.True(b.RebindMove(MoveDirection.Forward, "I").Accepted);
        var withDirection = b.RebindMove(MoveDirection.Left, "D"); // right takes left's old A
        Assert.True(withDirection.Accepted);
        Assert.Equal("A", b.MoveKey(MoveDirection.Right));
        var withAction = b.RebindMove(MoveDirection.Back, "E");    // kick takes back's old S
        Assert.Contains("Kick moved to S", withAction.Message);
        Assert.Equal("S", b[FighterAction.Kick].Key);
        Assert.True(b.Rebind(FighterAction.Jump, BindingSlot.Key, "I").Accepted); // forward takes Space
        Assert.Equal("Space", b.MoveKey(MoveDirection.Forward));
        Assert.False(b.RebindMove(MoveDirection.Right, "Mouse0").Accepted);
        Assert.False(b.RebindMove(MoveDirection.Right, "LeftArrow").Accepted);
        Assert.Contains("Move: Space D E A", ControlsHint.Describe(InputDevice.KeyboardMouse, b)); // the first fight's hint follows

        Assert.True(ActionBindings.TryParse(b.Format(), out var read, out var error), error);
        foreach (var d in ActionBindings.Directions) Assert.Equal(b.MoveKey(d), read.MoveKey(d));
        Assert.Equal((KeyCode.Space, KeyCode.E, KeyCode.D, KeyCode.A), read.MoveKeyCodes());
        Assert.False(read.IsDefault());
        // A line saved before the move keys could be bound keeps W A S D.
        Assert.True(ActionBindings.TryParse("Punch=P,X", out var older, out _));
        Assert.Equal("W", older.MoveKey(MoveDirection.Forward));
    }

    [Theory]
    [InlineData("Punch=Mouse0,X;Kick=Banana,Y", "Banana")]        // an unknown key
    [InlineData("Punch=E,X", "share E")]                           // two actions on one key
    [InlineData("Punch=Mouse0,Y", "share Y")]                      // two actions on one button
    [InlineData("Punch=W,X", "share W")]                           // a movement key
    [InlineData("MoveLeft=Mouse1", "'Mouse1'")]                    // the fighter walks on keys only
    [InlineData("MoveBack=UpArrow", "'UpArrow'")]
    [InlineData("Punch", "not action=key,button")]
    [InlineData("Uppercut=U,X", "Uppercut")]                       // an action this game does not have
    [InlineData("Pause=P,Start", "Pause")]
    public void Damaged_bindings_fall_back_to_the_defaults_with_one_warning(string stored, string reason)
    {
        using var host = new HeadlessHost();
        host.World.Settings.SetString(ActionBindings.SettingKey, stored);
        using var log = new LogCapture();
        var loaded = ActionBindings.Load(host.World.Settings);
        Assert.True(loaded.IsDefault());
        var warnings = log.Messages.Where(m => m.Contains("key bindings", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.Contains(reason, warnings[0]);
    }

    [Fact]
    public void An_action_the_line_does_not_name_keeps_its_default()
    {
        Assert.True(ActionBindings.TryParse("Punch=P,X", out var b, out _));
        Assert.Equal("P", b[FighterAction.Punch].Key);
        Assert.Equal(ActionBindings.Default(FighterAction.Kick), b[FighterAction.Kick]);
    }

    [Fact]
    public void A_rebound_key_survives_a_restart_through_the_store_on_disk()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tenblocks-bindings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new HeadlessHost(settings: SettingsStore.Open(folder)))
            {
                var actions = ActionInput.Current;
                Assert.True(actions.Bindings.Rebind(FighterAction.Punch, BindingSlot.Key, "P").Accepted);
                actions.SaveBindings();
                first.Step();
            }

            using var second = new HeadlessHost(settings: SettingsStore.Open(folder));
            var layer = ActionInput.Current; // the fighter's input brings the layer in when it wakes
            second.Step();
            second.Input.Press(KeyCode.P);
            second.Step();
            Assert.True(layer.Down(FighterAction.Punch), "P punches after the restart");
            second.Input.Release(KeyCode.P);
            second.Input.Press(KeyCode.Mouse0);
            second.Step();
            Assert.False(layer.Held(FighterAction.Punch), "the left click no longer does");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_rebound_key_reaches_the_fighter_at_once()
    {
        using var f = new OpenGroundFixture();
        ActionInput.Current.Bindings.Rebind(FighterAction.Kick, BindingSlot.Key, "J");
        int kicks = 0;
        f.Input.onUpdateInput += c => { if (c.anim!.GetBool("WeakAttack") && c.anim.GetInteger("AttackID") == 5) kicks++; };
        f.Tap(KeyCode.E);
        Assert.Equal(0, kicks);
        f.Tap(KeyCode.J);
        Assert.True(kicks > 0);
    }
}
