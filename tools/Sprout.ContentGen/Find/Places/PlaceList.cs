/*
 * Holds one instance of each listed place in a fixed, read-only sequence that is built once, when
 * the class is first used. The places are shared objects, so a reader gets the same instance each
 * time.
 */
namespace Sprout.ContentGen.Find.Places;

/// <summary>Every picture's place, in the order of the rounds of a life.</summary>
public static class PlaceList
{
    /// <summary>
    /// Position is meaning here: a place's index is its turn in the life, so inserting or moving an
    /// entry shifts the ones after it. The first entry, Nursery, has index 0 and Aquarium, the
    /// thirteenth, has index 12.
    /// </summary>
    public static readonly IReadOnlyList<Place> InLifeOrder = new Place[]
    {
        new Nursery(), new Bathroom(), new ParkWalk(), new Breakfast(), new LivingRoom(), new SpringGarden(),
        new Playground(), new Farm(), new KindergartenRoom(), new Birthday(), new Beach(), new ToyShop(),
        new Aquarium(), new Classroom(), new Library(), new FruitMarket(), new SnowDay(), new Campsite(), new Picnic(), new Bakery(),
        new TownStreet(), new BedroomNight(), new ArtRoom(), new MusicRoom(), new SportsDay(), new LaundryDay(), new RainyPorch(),
        new LakeMorning(), new BakingDay(), new Station(),
        new ScienceLab(), new Football(), new AutumnPark(), new Harbour(), new Pool(), new StudyNight(), new LanternFestival(),
        new Greenhouse(), new WinterFair(),
        new ExamClassroom(), new CityNight(), new Supermarket(), new BasketballCourt(), new Stargazing(), new GraduationHall(), new SchoolGate(),
    };
}
