namespace Orvix;

/// <summary>Changes the owner's speed; a negative value slows.</summary>
public class MoveSpeedDebuff : StatBuff
{
    protected sealed override void Add(float amount)
    {
        Numbers.MoveSpeedAddScale += amount;
        Owner.UpDateSpeed();
    }
}
