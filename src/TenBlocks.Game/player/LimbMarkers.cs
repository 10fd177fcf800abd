namespace TenBlocks.Game;

// Empty markers on a fighter's hands and feet: whoever needs a limb finds the first one below
// the fighter and uses only its position.

public sealed class leftHand : Component { }

public sealed class rightHand : Component { }

public sealed class leftFoot : Component { }

public sealed class rightFoot : Component { }
