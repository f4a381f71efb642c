namespace Orvix;

/// <summary>An effect that clings to an actor.</summary>
public class CsvActorEffect
{
    public string name; // also the name of its template and of its controller
    public float extra_count_perunit; // units for each square unit of the actor; 0 for a single one
    public int idle_new_animation; // above 0, idle plays a random variant
    public int position; // 1 the top, 3 the bottom, anything else the centre

    // Clip lengths in seconds, taken from the controller once the tables are loaded.
    public float bornLenth;
    public float idleLenth;
    public float deathLenth;
}
