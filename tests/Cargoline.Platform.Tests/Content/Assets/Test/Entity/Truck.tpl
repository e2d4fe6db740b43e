{
  "name": "Truck",
  "components": [{ "type": "EntityFixtureLogic" }],
  "children": [{ "name": "Cab" }]
}
