/*
 * Turns a city id into a place on the world map in two steps: Locations gives the city's longitude
 * and latitude, and ToMap scales that pair to fractions of the map's width and height. ToMap
 * spreads 360 degrees of longitude over the width and the 122 degrees between SouthLatitude and
 * NorthLatitude over the height, so BRISBANE at (153, -27.5) gives x = 333 / 360 = 0.925 and y =
 * 22.5 / 122, about 0.184. It doesn't clamp: a latitude below -50 gives a negative y, and one
 * above 72 gives more than 1. The two edge constants must match the map picture, since changing
 * either one moves every city vertically.
 */
namespace Tennis;

/// <summary>Where each tournament city lies on the world map, in degrees of longitude (east positive) and latitude (north positive).</summary>
public static class WorldMapCities
{
    /// <summary>
    /// The pair is longitude first, the reverse of the common latitude-longitude order, and it
    /// matches the parameter order of ToMap. Both halves are floats, so a swapped pair still
    /// compiles and merely puts the city in the wrong place. Keys are compared exactly, including
    /// case and underscores, so an id must be spelled as it is here. Reading an absent id through
    /// the indexer throws KeyNotFoundException, while TryGetValue returns false and leaves (0, 0),
    /// which ToMap would place at about (0.5, 0.41) as if it were a real location, so the result of
    /// the lookup has to be checked.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (float lon, float lat)> Locations = new Dictionary<string, (float, float)>
    {
        // These entries use the indexer form, so a key written twice doesn't fail: the later pair
        // silently replaces the earlier one. Different keys may share a pair, as ANTALYA and
        // ANTALYA_HARD do at (30.7, 36.9), and then both land on exactly the same point. Values
        // are kept to a tenth of a degree, which is about 0.0003 of the width and 0.0008 of the
        // height, so LONDON and LONDON_QUEENS nearly coincide. The listed latitudes run from -41.1
        // (BURNIE, y about 0.07) to 61.5 (TAMPERE, y about 0.91), all inside the map's edges; a
        // new city beyond them needs wider edges.
        ["BRISBANE"] = (153.0f, -27.5f), ["HONG_KONG"] = (114.2f, 22.3f), ["CANBERRA"] = (149.1f, -35.3f), ["NONTHABURI"] = (100.5f, 13.9f),
        ["MONASTIR"] = (10.8f, 35.8f), ["SHARM_EL_SHEIKH"] = (34.3f, 27.9f), ["ADELAIDE"] = (138.6f, -34.9f), ["AUCKLAND"] = (174.8f, -36.8f),
        ["BENGALURU"] = (77.6f, 13.0f), ["PUNE"] = (73.9f, 18.5f), ["ANTALYA_HARD"] = (30.7f, 36.9f), ["CANCUN"] = (-86.8f, 21.2f),
        ["MELBOURNE"] = (145.0f, -37.8f), ["CLEVELAND"] = (-81.7f, 41.5f), ["PHOENIX"] = (-112.1f, 33.4f), ["NAKHON_SI_THAMMARAT"] = (99.9f, 8.4f),
        ["TASHKENT"] = (69.2f, 41.3f), ["BUSAN"] = (129.1f, 35.2f), ["SEOUL"] = (127.0f, 37.6f), ["YOKOHAMA"] = (139.6f, 35.4f),
        ["NUR_SULTAN"] = (71.4f, 51.2f), ["HERAKLION"] = (25.1f, 35.3f), ["MONTPELLIER"] = (3.9f, 43.6f), ["CORDOBA"] = (-64.2f, -31.4f),
        ["KOBE"] = (135.2f, 34.7f), ["SHENZHEN"] = (114.1f, 22.5f), ["LAS_VEGAS"] = (-115.1f, 36.2f), ["WICHITA"] = (-97.3f, 37.7f),
        ["ROTTERDAM"] = (4.5f, 51.9f), ["DALLAS"] = (-96.8f, 32.8f), ["BUENOS_AIRES"] = (-58.4f, -34.6f), ["BERGAMO"] = (9.7f, 45.7f),
        ["PERUGIA"] = (12.4f, 43.1f), ["ANTALYA"] = (30.7f, 36.9f), ["TABARKA"] = (8.8f, 36.9f), ["RIO_DE_JANEIRO"] = (-43.2f, -22.9f),
        ["DOHA"] = (51.5f, 25.3f), ["MARSEILLE"] = (5.4f, 43.3f), ["GENOA"] = (8.9f, 44.4f), ["COMO"] = (9.1f, 45.8f),
        ["CURITIBA"] = (-49.3f, -25.4f), ["SANTA_MARGHERITA"] = (9.2f, 44.3f), ["DUBAI"] = (55.3f, 25.2f), ["ACAPULCO"] = (-99.9f, 16.9f),
        ["SANTIAGO"] = (-70.7f, -33.4f), ["ZHUHAI"] = (113.6f, 22.3f), ["FAIRFIELD"] = (-122.0f, 38.2f), ["LAGOS_PT"] = (-8.7f, 37.1f),
        ["MELILLA"] = (-2.9f, 35.3f), ["INDIAN_WELLS"] = (-116.3f, 33.7f), ["TIBURON"] = (-122.5f, 37.9f), ["CHAMPAIGN"] = (-88.2f, 40.1f),
        ["KNOXVILLE"] = (-83.9f, 36.0f), ["CHARLOTTESVILLE"] = (-78.5f, 38.0f), ["TAIPEI"] = (121.6f, 25.0f), ["MIAMI"] = (-80.2f, 25.8f),
        ["MANACOR"] = (3.2f, 39.6f), ["GRANBY"] = (-72.7f, 45.4f), ["DRUMMONDVILLE"] = (-72.5f, 45.9f), ["BURNIE"] = (145.9f, -41.1f),
        ["TRARALGON"] = (146.5f, -38.2f), ["HOUSTON"] = (-95.4f, 29.8f), ["MARRAKECH"] = (-8.0f, 31.6f), ["ESTORIL"] = (-9.4f, 38.7f),
        ["SAN_MARINO"] = (12.4f, 43.9f), ["PRAGUE"] = (14.4f, 50.1f), ["KOKKEDAL"] = (12.5f, 55.9f), ["SKOPJE"] = (21.4f, 42.0f),
        ["MONTE_CARLO"] = (7.4f, 43.7f), ["OSTRAVA"] = (18.3f, 49.8f), ["PROSTEJOV"] = (17.1f, 49.5f), ["BELGRADE_FUTURES"] = (20.5f, 44.8f),
        ["BUDAPEST"] = (19.0f, 47.5f), ["BARCELONA"] = (2.2f, 41.4f), ["MUNICH"] = (11.6f, 48.1f), ["BUCHAREST"] = (26.1f, 44.4f),
        ["HEILBRONN"] = (9.2f, 49.1f), ["BRAUNSCHWEIG"] = (10.5f, 52.3f), ["ARAD"] = (21.3f, 46.2f), ["KLOSTERS"] = (9.9f, 46.9f),
        ["MADRID"] = (-3.7f, 40.4f), ["POZNAN"] = (16.9f, 52.4f), ["SZCZECIN"] = (14.6f, 53.4f), ["KASSEL"] = (9.5f, 51.3f),
        ["CAGLIARI"] = (9.1f, 39.2f), ["BRATISLAVA"] = (17.1f, 48.1f), ["AIX_EN_PROVENCE"] = (5.4f, 43.5f), ["BORDEAUX"] = (-0.6f, 44.8f),
        ["MADRID_FUTURES"] = (-3.7f, 40.4f), ["BOGOTA"] = (-74.1f, 4.7f), ["ROME"] = (12.5f, 41.9f), ["LISBON"] = (-9.1f, 38.7f),
        ["PORTO"] = (-8.6f, 41.2f), ["ASUNCION"] = (-57.6f, -25.3f), ["RABAT"] = (-6.8f, 34.0f), ["SEGOVIA"] = (-4.1f, 40.9f),
        ["TAMPERE"] = (23.8f, 61.5f), ["AMERSFOORT"] = (5.4f, 52.2f), ["CAIRO"] = (31.2f, 30.0f), ["OSLO"] = (10.8f, 59.9f),
        ["GENEVA"] = (6.1f, 46.2f), ["LYON"] = (4.8f, 45.8f), ["SANTA_CRUZ"] = (-63.2f, -17.8f), ["SARASOTA"] = (-82.5f, 27.3f),
        ["PARIS"] = (2.3f, 48.9f), ["SAVANNAH"] = (-81.1f, 32.1f), ["TALLAHASSEE"] = (-84.3f, 30.4f), ["CONCEPCION"] = (-73.0f, -36.8f),
        ["PUNTA_DEL_ESTE"] = (-54.9f, -34.9f), ["CAMPINAS"] = (-47.1f, -22.9f), ["STUTTGART"] = (9.2f, 48.8f), ["S_HERTOGENBOSCH"] = (5.3f, 51.7f),
        ["ILKLEY"] = (-1.8f, 53.9f), ["NOTTINGHAM"] = (-1.2f, 53.0f), ["WIMBLEDON_VILLAGE"] = (-0.2f, 51.4f), ["CAMBRIDGE"] = (0.1f, 52.2f),
        ["HALLE"] = (8.4f, 52.1f), ["LONDON_QUEENS"] = (-0.2f, 51.5f), ["SURBITON"] = (-0.3f, 51.4f), ["BIRMINGHAM"] = (-1.9f, 52.5f),
        ["MALLORCA"] = (2.7f, 39.6f), ["EASTBOURNE"] = (0.3f, 50.8f), ["PERUGIA_GRASS"] = (12.4f, 43.1f), ["NEWPORT_CH"] = (-71.3f, 41.5f),
        ["LONDON"] = (-0.1f, 51.5f), ["BASTAD"] = (12.9f, 56.4f), ["GSTAAD"] = (7.3f, 46.5f), ["NEWPORT"] = (-71.3f, 41.5f),
        ["LIMA"] = (-77.0f, -12.0f), ["BUCARAMANGA"] = (-73.1f, 7.1f), ["HAMBURG"] = (10.0f, 53.6f), ["ATLANTA"] = (-84.4f, 33.7f),
        ["UMAG"] = (13.5f, 45.4f), ["ISTANBUL"] = (29.0f, 41.0f), ["SIBIU"] = (24.1f, 45.8f), ["WASHINGTON"] = (-77.0f, 38.9f),
        ["KITZBUHEL"] = (12.4f, 47.4f), ["SPLIT"] = (16.4f, 43.5f), ["ZAGREB"] = (16.0f, 45.8f), ["MONTREAL"] = (-73.6f, 45.5f),
        ["CINCINNATI"] = (-84.5f, 39.1f), ["WINSTON_SALEM"] = (-80.2f, 36.1f), ["NEW_YORK"] = (-74.0f, 40.7f), ["CHENGDU"] = (104.1f, 30.7f),
        ["HANGZHOU"] = (120.2f, 30.3f), ["BEIJING"] = (116.4f, 39.9f), ["TOKYO"] = (139.7f, 35.7f), ["SHANGHAI"] = (121.5f, 31.2f),
        ["STOCKHOLM"] = (18.1f, 59.3f), ["ANTWERP"] = (4.4f, 51.2f), ["ALMATY"] = (76.9f, 43.2f), ["QUIMPER"] = (-4.1f, 48.0f),
        ["CHERBOURG"] = (-1.6f, 49.6f), ["SUNDERLAND"] = (-1.4f, 54.9f), ["ODENSE"] = (10.4f, 55.4f), ["BASEL"] = (7.6f, 47.6f),
        ["VIENNA"] = (16.4f, 48.2f), ["LILLE"] = (3.1f, 50.6f), ["BREST"] = (-4.5f, 48.4f), ["TRELLEBORG"] = (13.2f, 55.4f),
        ["MINSK_FREE"] = (27.6f, 53.9f), ["PARIS_BERCY"] = (2.4f, 48.8f), ["MOUILLERON_LE_CAPTIF"] = (-1.4f, 46.7f), ["ORTISEI"] = (11.7f, 46.6f),
        ["VEIGY"] = (6.3f, 46.3f), ["POITIERS"] = (0.3f, 46.6f), ["METZ"] = (6.2f, 49.1f), ["BELGRADE"] = (20.5f, 44.8f),
        ["BERGAMO_INDOOR"] = (9.7f, 45.7f), ["KOBLENZ"] = (7.6f, 50.4f), ["OSTRAVA_INDOOR"] = (18.3f, 49.8f), ["KAUNAS_FREE"] = (23.9f, 54.9f),
        ["JEDDAH"] = (39.2f, 21.5f), ["ECKENTAL"] = (11.2f, 49.6f), ["HELSINKI"] = (24.9f, 60.2f), ["ESSEN"] = (7.0f, 51.5f),
        ["OPORTO_INDOOR"] = (-8.6f, 41.2f), ["TURIN"] = (7.7f, 45.1f), ["BRATISLAVA_INDOOR"] = (17.1f, 48.1f), ["NAGOYA"] = (136.9f, 35.2f),
    };

    /// <summary>The northern and southern edges of the map, in degrees; the map shows every longitude.</summary>
    public const float NorthLatitude = 72f, SouthLatitude = -50f;

    /// <summary>A location on the map as a fraction of its width and height from the bottom-left (equirectangular).</summary>
    public static System.Numerics.Vector2 ToMap(float lon, float lat)
        => new((lon + 180f) / 360f, (lat - SouthLatitude) / (NorthLatitude - SouthLatitude));
}
