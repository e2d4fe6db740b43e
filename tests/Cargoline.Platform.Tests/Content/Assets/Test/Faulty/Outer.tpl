{ "name": "Outer", "children": [{ "template": "Assets/Test/Faulty/Inner.tpl" }] }
