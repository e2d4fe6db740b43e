{
  "name": "Crate",
  "layer": 9,
  "tag": "Cargo",
  "transform": { "position": [0, 1, 0], "scale": [2, 2, 2] },
  "components": [
    { "type": "FixtureMarker", "id": 1 },
    { "type": "EveryKind", "count": 3, "stopPoint": "@Lid", "target": "@", "numbers": [1, 2], "waypoints": [{ "label": "w", "marker": "@Lid" }] }
  ],
  "children": [
    { "name": "Lid", "transform": { "position": [0, 0.5, 0] }, "components": [{ "type": "FixtureMarker", "id": 2 }] },
    { "name": "Hidden", "active": false }
  ]
}
