namespace Orvix.UI;

/// <summary>A step button of the challenge difficulty.</summary>
public class ChallengeDifficultyBtn : CountAjustBtn;
